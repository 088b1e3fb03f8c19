using System.Numerics;
using Raylib_cs;
using Roadtown.Desktop.Rendering.Geometry;
using Material = Roadtown.Engine.Rendering.Material;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Gathers a view's opaque moving meshes into <see cref="DynamicBatch"/>es, one per shader, texture and culling
/// mode, and draws each in one call. Big meshes are left to be drawn on their own: copying them every frame
/// would cost more than the call it saves.
/// </summary>
internal sealed class DynamicBatcher
{
    /// <summary>Meshes with more vertices than this are drawn on their own.</summary>
    public const int MaxMergedVertices = 4096;

    private readonly List<DynamicBatch> _batches = new();
    private int _used;

    public int Merged { get; private set; }

    /// <summary>The vertices of every mesh merged since <see cref="Begin"/>.</summary>
    public int MergedVertices { get; private set; }

    /// <summary>True when a mesh of this size is worth merging.</summary>
    public static bool Takes(MeshData mesh) => mesh.VertexCount <= MaxMergedVertices;

    public void Begin()
    {
        for (int i = 0; i < _used; i++) _batches[i].Clear();
        _used = 0;
        Merged = 0;
        MergedVertices = 0;
    }

    public void Add(MeshData mesh, in Matrix4x4 world, Material material, SurfaceStyle style, Texture2D texture, bool twoSided)
    {
        BatchFor(style, texture, twoSided, mesh.VertexCount).Add(mesh, world, material);
        Merged++;
        MergedVertices += mesh.VertexCount;
    }

    /// <summary>
    /// Uploads every batch filled since <see cref="Begin"/> and draws those of ordinary pieces (<paramref name="big"/>
    /// false) or of pieces so big that their fog is worked out per pixel (true: a sea, drawn after the scenery in front
    /// of it so that its hidden pixels fail the depth test); returns the triangles drawn.
    /// </summary>
    public int Draw(SceneryDrawer drawer, bool big, ScenePartTimes? times = null)
    {
        int triangles = 0;
        if (!big)
        {
            for (int i = 0; i < _used; i++) _batches[i].Upload();
            times?.Lap(ScenePart.MovingUpload);
        }
        for (int i = 0; i < _used; i++)
        {
            var batch = _batches[i];
            if (batch.IndexCount == 0 || batch.Style.PixelFog != big) continue;
            if (batch.TwoSided) Rlgl.DisableBackfaceCulling();
            drawer.Draw(batch.VertexArray, batch.IndexCount, batch.Style, batch.Texture);
            if (batch.TwoSided) Rlgl.EnableBackfaceCulling();
            triangles += batch.TriangleCount;
        }
        return triangles;
    }

    public void Unload()
    {
        foreach (var b in _batches) b.Unload();
        _batches.Clear();
        _used = 0;
    }

    private DynamicBatch BatchFor(SurfaceStyle style, Texture2D texture, bool twoSided, int vertices)
    {
        for (int i = 0; i < _used; i++)
        {
            var b = _batches[i];
            if (b.Style == style && b.Texture.Id == texture.Id && b.TwoSided == twoSided && b.Fits(vertices)) return b;
        }
        // reuse a kept batch of the same sort before making a new one, so its GPU buffers are kept too
        for (int i = _used; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (b.Style != style || b.Texture.Id != texture.Id || b.TwoSided != twoSided) continue;
            (_batches[i], _batches[_used]) = (_batches[_used], _batches[i]);
            return _batches[_used++];
        }
        var made = new DynamicBatch(style, texture, twoSided);
        _batches.Add(made);
        (_batches[^1], _batches[_used]) = (_batches[_used], _batches[^1]);
        return _batches[_used++];
    }
}
