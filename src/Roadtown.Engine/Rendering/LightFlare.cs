using Roadtown.Engine.Core;

namespace Roadtown.Engine.Rendering;

/// <summary>A glowing point: headlights, street lamps, sirens.</summary>
public sealed class LightFlare : Component, IRenderable
{
    public Color Color { get; set; } = Color.White;
    public float Size { get; set; } = 0.5f;
    public float Brightness { get; set; } = 1f;

    /// <summary>Shown only at night (headlights, street lamps).</summary>
    public bool NightOnly { get; set; }

    /// <summary>Also lights the ground in a cone ahead (headlights).</summary>
    public bool CastsBeam { get; set; }

    /// <summary>Where the flare sits in the registry's list while it is listed there, else -1.</summary>
    internal int Slot = -1;
}
