namespace Roadtown.Engine.Rendering;

/// <summary>The unit primitives the renderer knows, plus custom triangles.</summary>
public enum MeshKind
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,

    /// <summary>A ramp: full height at -Z, zero at +Z.</summary>
    Wedge,

    /// <summary>Vertex data given in <see cref="Mesh"/>.</summary>
    Custom,
}
