using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>
/// A soft marker floating over a vehicle the player can get into: shown while the player walks within
/// <see cref="ShowWithin"/> metres, bobbing gently, and gone while anyone drives.
/// </summary>
public sealed class EntryMarker : Component
{
    public const float ShowWithin = 30f;
    public const float BobHeight = 0.25f;

    /// <summary>The marker's picture, a child of the vehicle.</summary>
    public GameObject? marker;

    /// <summary>Height of the marker's centre over the vehicle's origin.</summary>
    public float height = 2.5f;

    private WalkerLookup _walker;

    protected override void OnFrame()
    {
        if (marker == null) return;
        var walker = _walker.Walking(World);
        bool show = walker != null && !CameraNCanvasController.driving_car && !CameraNCanvasController.driving_moto
            && Vector3.DistanceSquared(walker.Transform.Position, Transform.Position) < ShowWithin * ShowWithin;
        if (marker.ActiveSelf != show) marker.SetActive(show);
        if (!show) return;
        float t = World.Clock.Time;
        marker.Transform.Position = Transform.Position + new Vector3(0, height + BobHeight * MathF.Sin(t * 2.5f), 0);
        marker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 1.2f);
    }
}
