/*
 * Scales a local size by the object's transform into a world-space box, whose half extents then
 * also give the yaw inertia.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>An oriented box: any rotation, including pitch and roll, is honoured exactly.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = PhysicsGuard.NonNegative(value, nameof(Size)); ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        // A mirrored (negative) scale must not yield negative half extents: size 2 at scale -3
        // gives half 3.
        var scale = Vector3.Abs(t.LossyScale);
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, _size * scale * 0.5f);
    }

    internal override float YawInertiaPerKg()
    {
        var h = PlacedOrCurrentShape().Half;
        // Solid-box formula (w² + d²) / 12 rewritten for half extents: halves 1 and 2 give 5/3.
        return (h.X * h.X + h.Z * h.Z) / 3f;
    }
}
