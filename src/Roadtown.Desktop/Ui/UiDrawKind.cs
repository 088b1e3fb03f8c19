namespace Roadtown.Desktop.Ui;

/// <summary>What one interface drawing step paints.</summary>
public enum UiDrawKind
{
    Box,
    Outline,
    Icon,
    Slider,
    Label,
}
