namespace Roadtown.Engine.Ui;

/// <summary>Where a text sits across its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
