using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// How two shapes meet: <see cref="Normal"/> points from the second shape towards the first,
/// <see cref="Gap"/> is their distance along it (negative while they overlap), <see cref="Point"/> lies between them.
/// </summary>
internal struct ShapeContact
{
    public Vector3 Normal;
    public float Gap;
    public Vector3 Point;

    public ShapeContact(Vector3 normal, float gap, Vector3 point)
    {
        Normal = normal;
        Gap = gap;
        Point = point;
    }

    public readonly ShapeContact Flipped() => new(-Normal, Gap, Point);
}
