using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>Flat-shaded convex polygons, each facing away from a point inside the shape (or towards it).</summary>
internal sealed class FlatMeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    public void Polygon(IReadOnlyList<Vector3> corners, Vector3 inside, bool inward = false)
    {
        var normal = Vector3.Zero;
        for (int i = 1; i + 1 < corners.Count; i++) normal += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        if (normal.LengthSquared() < 1e-12f) return;
        normal = Vector3.Normalize(normal);
        var centre = Vector3.Zero;
        foreach (var c in corners) centre += c;
        centre /= corners.Count;
        bool outward = Vector3.Dot(normal, centre - inside) >= 0;
        if (outward == inward) normal = -normal;
        int first = _positions.Count;
        foreach (var c in corners)
        {
            _positions.Add(c);
            _normals.Add(normal);
        }
        for (int i = 1; i + 1 < corners.Count; i++)
        {
            _indices.Add(first);
            _indices.Add(first + i);
            _indices.Add(first + i + 1);
        }
    }

    /// <summary>The mesh; <paramref name="closed"/> when the polygons close round their inside, so only their outer faces need drawing.</summary>
    public Mesh ToMesh(bool closed = false) => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray()) { OneSided = closed };
}
