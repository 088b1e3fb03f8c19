using System.Runtime.CompilerServices;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>The triangles of any engine mesh: the shared primitives, or a game-made mesh converted once.</summary>
public static class MeshDataCache
{
    private static readonly ConditionalWeakTable<Mesh, MeshData> Custom = new();

    public static MeshData For(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.Kind != MeshKind.Custom) return PrimitiveBuilder.For(mesh.Kind);
        return Custom.GetValue(mesh, CustomMeshConverter.Convert);
    }
}
