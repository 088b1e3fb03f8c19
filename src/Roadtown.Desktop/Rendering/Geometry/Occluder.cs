using System.Numerics;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>A solid block of scenery that hides what lies behind it: the unit cube placed by <see cref="World"/>.</summary>
public readonly record struct Occluder(Matrix4x4 World, Vector3 Centre, float Radius);
