namespace Roadtown.Engine.Physics;

/// <summary>Which primitive a placed collider shape is.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
