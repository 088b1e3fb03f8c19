using System.Numerics;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>Collects vertices and triangles, faces them along their normals, and hands them out in the game's winding.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle facing the way its vertex normals point (the corners may come in either order).</summary>
    public void Triangle(int a, int b, int c)
    {
        var area = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(area, normal) < 0) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat quad with corners in order round its edge, facing along <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int i0 = Vertex(a, normal, new Vector2(0, 1));
        int i1 = Vertex(b, normal, new Vector2(1, 1));
        int i2 = Vertex(c, normal, new Vector2(1, 0));
        int i3 = Vertex(d, normal, new Vector2(0, 0));
        Triangle(i0, i1, i2);
        Triangle(i0, i2, i3);
    }

    public MeshData Build()
    {
        var indices = _indices.ToArray();
        for (int i = 0; i < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        return new MeshData(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), indices);
    }
}
