using Roadtown.Engine.Rendering;

namespace Roadtown.Engine.Ui;

/// <summary>A filled box, optionally with a named procedural icon, rounded corners and a fill amount.</summary>
public sealed class Image : UiGraphic
{
    public Image() => BlocksPointer = true;

    /// <summary>A named icon the renderer knows how to draw ("lock", "coin", "arrow_left", ...).</summary>
    public string? Sprite { get; set; }

    /// <summary>0..1: the box is filled from the left up to this fraction (loading bars).</summary>
    public float FillAmount { get; set; } = 1f;

    public float CornerRadius { get; set; } = 10f;

    /// <summary>Turn of the icon in degrees, clockwise on the screen (icons that look the same turned ignore it).</summary>
    public float Angle { get; set; }

    public Color? Outline { get; set; }

    public static Image Of(Color color) => new() { Color = color };
}
