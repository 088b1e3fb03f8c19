using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Merged scenery ready to upload: world-space vertices coloured by their material, texture coordinates
/// with the material's scale and offset applied, and per vertex the glow (x: emission, y: glows at night).
/// </summary>
public sealed class StaticBatch
{
    public StaticBatch(BatchKey key, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, Vector2[] glow, ushort[] indices,
        ChunkRange[]? ranges = null)
    {
        Ranges = ranges ?? new[] { new ChunkRange(0, 0, indices.Length) };
        Key = key;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Glow = glow;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        foreach (var g in glow)
        {
            if (g.Y > 0) GlowsAtNight = true;
        }
        BoundsMin = positions.Length > 0 ? min : Vector3.Zero;
        BoundsMax = positions.Length > 0 ? max : Vector3.Zero;
    }

    public BatchKey Key { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[] Colors { get; }
    public Vector2[] Glow { get; }
    public ushort[] Indices { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    /// <summary>Some of the batch glows at night (lit windows, lamps).</summary>
    public bool GlowsAtNight { get; }
    /// <summary>The batch's triangles chunk by chunk, in index order.</summary>
    public ChunkRange[] Ranges { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Filled in by the renderer once the batch is on the GPU.</summary>
    public object? GpuData { get; set; }
}
