using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Kits.Controls;

/// <summary>
/// Shows how far the device is tilted sideways: <see cref="Marker"/> slides along its parent's width with the
/// device's acceleration x, centred when level and at an end from <see cref="FullTilt"/> on.
/// </summary>
public sealed class TiltIndicator : Component
{
    /// <summary>The marker moved along the track (a child with its own <see cref="UiRect"/>).</summary>
    public UiRect? Marker { get; set; }

    /// <summary>Half the distance (canvas units) the marker travels.</summary>
    public float Travel { get; set; } = 100f;

    /// <summary>Sideways acceleration that puts the marker at an end.</summary>
    public float FullTilt { get; set; } = 1f;

    /// <summary>The shown tilt, -1 (left) .. 1 (right).</summary>
    public float Value { get; private set; }

    protected override void OnFrame()
    {
        float x = World.Input.Acceleration.X;
        Value = float.IsFinite(x) ? Math.Clamp(x / MathF.Max(FullTilt, 1e-3f), -1f, 1f) : 0f;
        if (Marker != null) Marker.Offset = new Vector2(Value * Travel, Marker.Offset.Y);
    }

    protected override void OnDisabled()
    {
        Value = 0f;
        if (Marker != null) Marker.Offset = new Vector2(0f, Marker.Offset.Y);
    }
}
