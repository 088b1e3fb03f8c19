using EngineColor = Roadtown.Engine.Rendering.Color;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// A colour laid evenly over the whole 3-D picture (the dim behind a modal panel), worked into the scene's own
/// drawing instead of being blended over every pixel afterwards: every surface, the sky and the glows come out
/// as <c>mix(colour, Colour, Amount)</c>, exactly as the blend over them would have made them.
/// </summary>
public readonly record struct ScreenTint(EngineColor Colour, float Amount)
{
    public static ScreenTint None => default;

    public bool IsNone => Amount <= 0;

    /// <summary>A colour as it shows under the tint.</summary>
    public EngineColor Apply(EngineColor c) =>
        IsNone ? c : new EngineColor(c.R + (Colour.R - c.R) * Amount, c.G + (Colour.G - c.G) * Amount, c.B + (Colour.B - c.B) * Amount, c.A);

    /// <summary>What an added light keeps under the tint.</summary>
    public float Keep => 1 - Math.Clamp(Amount, 0, 1);
}
