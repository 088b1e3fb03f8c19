using System.Numerics;
using Raylib_cs;
using Roadtown.Desktop.Rendering.Geometry;
using EngineColor = Roadtown.Engine.Rendering.Color;

namespace Roadtown.Desktop.Rendering;

/// <summary>A mesh uploaded once to the GPU, drawn with a matrix; its CPU copy is freed with it.</summary>
internal sealed class GpuMesh
{
    private Mesh _mesh;

    private GpuMesh(Mesh mesh, float radius)
    {
        _mesh = mesh;
        BoundingRadius = radius;
    }

    public Mesh Mesh => _mesh;

    /// <summary>Radius of a sphere round the local origin that holds every vertex.</summary>
    public float BoundingRadius { get; }

    public bool IsUnloaded { get; private set; }

    public static GpuMesh Upload(MeshData data)
    {
        // Raylib indexes with 16 bits: bigger meshes go up as plain triangle lists.
        if (data.VertexCount > StaticBatcher.MaxVertices) data = Unindexed(data);
        bool indexed = data.Indices.Length > 0;
        int n = data.VertexCount;
        var mesh = Allocate(n, indexed ? data.TriangleCount : n / 3, indexed);
        data.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        data.Uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        mesh.TexCoords2As<Vector2>().Clear();
        var colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < n; i++) colors[i] = data.Colors != null ? ToRaylib(data.Colors[i]) : Color.White;
        if (indexed)
        {
            var idx = mesh.IndicesAs<ushort>();
            for (int i = 0; i < data.Indices.Length; i++) idx[i] = (ushort)data.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh, data.BoundingRadius);
    }

    public static GpuMesh Upload(StaticBatch batch) => Upload(Fill(batch), batch);

    /// <summary>
    /// The batch's vertices laid out for the GPU in native memory, not yet uploaded: needs no GL, so any thread may do
    /// it. <see cref="Upload(Mesh, StaticBatch)"/> finishes it on the GL thread; an unfinished one is freed with <see cref="Free"/>.
    /// </summary>
    public static Mesh Fill(StaticBatch batch)
    {
        var mesh = Allocate(batch.VertexCount, batch.TriangleCount, indexed: true);
        batch.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        batch.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        batch.Uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        batch.Glow.AsSpan().CopyTo(mesh.TexCoords2As<Vector2>());
        var colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < batch.VertexCount; i++) colors[i] = ToRaylib(batch.Colors[i]);
        batch.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        return mesh;
    }

    /// <summary>Uploads a mesh <see cref="Fill"/> laid out for <paramref name="batch"/>.</summary>
    public static GpuMesh Upload(Mesh filled, StaticBatch batch)
    {
        Raylib.UploadMesh(ref filled, false);
        return new GpuMesh(filled, (batch.BoundsMax - batch.BoundsMin).Length() / 2);
    }

    /// <summary>Frees a mesh <see cref="Fill"/> laid out that was never uploaded.</summary>
    public static void Free(Mesh filled) => Raylib.UnloadMesh(filled);

    public void Unload()
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }

    public static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));

    private static Mesh Allocate(int vertices, int triangles, bool indexed)
    {
        var mesh = new Mesh(vertices, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocColors();
        if (indexed) mesh.AllocIndices();
        return mesh;
    }

    private static MeshData Unindexed(MeshData data)
    {
        var idx = data.Indices;
        var p = new Vector3[idx.Length];
        var n = new Vector3[idx.Length];
        var uv = new Vector2[idx.Length];
        var c = data.Colors != null ? new EngineColor[idx.Length] : null;
        for (int i = 0; i < idx.Length; i++)
        {
            p[i] = data.Positions[idx[i]];
            n[i] = data.Normals[idx[i]];
            uv[i] = data.Uvs[idx[i]];
            if (c != null) c[i] = data.Colors![idx[i]];
        }
        return new MeshData(p, n, uv, Array.Empty<int>(), c);
    }
}
