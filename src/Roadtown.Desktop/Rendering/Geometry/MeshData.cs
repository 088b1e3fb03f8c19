using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Triangles on the CPU, in the game's winding: for a front face cross(b - a, c - a) points inwards, which is
/// what GL takes for counter-clockwise (front facing) once the view has mirrored X.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Colors = colors;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }

    /// <summary>Per-vertex colours, multiplied with the material's colour; null means white.</summary>
    public Color[]? Colors { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Half the diagonal of the box around the vertices, measured from the local origin.</summary>
    public float BoundingRadius
    {
        get
        {
            float r = 0;
            foreach (var p in Positions) r = MathF.Max(r, p.Length());
            return r;
        }
    }
}
