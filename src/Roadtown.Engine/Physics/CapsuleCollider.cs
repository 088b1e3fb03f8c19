namespace Roadtown.Engine.Physics;

/// <summary>
/// A capsule along the object's Y axis (upright unless the object is tilted). <see cref="Height"/> is the
/// full height including both caps; the radius scales with the larger of the X and Z scales.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { _radius = PhysicsGuard.NonNegative(value, nameof(Radius)); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = PhysicsGuard.NonNegative(value, nameof(Height)); ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        float radius = _radius * MaxAbs(s.X, s.Z);
        float half = MathF.Max(_height * MathF.Abs(s.Y) * 0.5f, radius);
        return WorldShape.Capsule(t.TransformPoint(Center), t.Up, radius, half - radius);
    }

    internal override float YawInertiaPerKg()
    {
        float r = PlacedOrCurrentShape().Radius;
        return 0.5f * r * r;
    }
}
