/*
 * Supplies a sphere's world shape and its yaw inertia; a changed radius is validated and stored
 * before ShapeChanged is called.
 */
namespace Roadtown.Engine.Physics;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = PhysicsGuard.NonNegative(value, nameof(Radius)); ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MaxAbs(s.Y, s.Z));
        return WorldShape.Sphere(t.TransformPoint(Center), _radius * scale);
    }

    internal override float YawInertiaPerKg()
    {
        float r = PlacedOrCurrentShape().Radius;
        // Solid sphere, two fifths of r² per kilogram: radius 0.5 gives 0.1, which Rigidbody
        // multiplies by its mass.
        return 0.4f * r * r;
    }
}
