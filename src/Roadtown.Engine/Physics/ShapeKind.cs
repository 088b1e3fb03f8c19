namespace Roadtown.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
