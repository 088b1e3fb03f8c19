namespace Roadtown.Content.Ui;

/// <summary>How a button looks: the main action of a screen, any other action, or a destructive one.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
}
