using System.Numerics;

namespace Roadtown.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional named texture with offset and scale, and glow.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Material() : this(Color.White) { }

    public Color Color { get; set; }

    /// <summary>A procedural texture name known to the renderer ("windows", "stripes", "checker", ...).</summary>
    public string? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>0 = lit normally, 1 = shines by itself (lamps, lit windows at night).</summary>
    public float Emission { get; set; }

    /// <summary>Only glows at night (windows, street lamps).</summary>
    public bool EmitsAtNight { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
