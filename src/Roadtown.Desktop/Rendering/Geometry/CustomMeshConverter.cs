using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Turns a game-made mesh into <see cref="MeshData"/>. Game code may wind its triangles either way, so each
/// triangle is put into the game's winding by comparing it with its vertex normals.
/// </summary>
public static class CustomMeshConverter
{
    public static MeshData Convert(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.Kind != MeshKind.Custom) return PrimitiveBuilder.For(mesh.Kind);
        var positions = mesh.Positions!;
        var normals = mesh.Normals!;
        var indices = (int[])mesh.Indices!.Clone();
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            var n = normals[indices[i]] + normals[indices[i + 1]] + normals[indices[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), n) > 0) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
        var uvs = new Vector2[positions.Length];
        for (int i = 0; i < positions.Length; i++) uvs[i] = new Vector2(positions[i].X + positions[i].Z, positions[i].Y);
        return new MeshData((Vector3[])positions.Clone(), (Vector3[])normals.Clone(), uvs, indices, mesh.Colors);
    }
}
