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
        Ranges = WithVertices(ranges ?? new[] { new ChunkRange(0, 0, indices.Length) }, indices);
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

    /// <summary>The ranges with the run of vertices each one's indices use.</summary>
    private static ChunkRange[] WithVertices(ChunkRange[] ranges, ushort[] indices)
    {
        var spanned = new ChunkRange[ranges.Length];
        for (int r = 0; r < ranges.Length; r++)
        {
            var range = ranges[r];
            int low = int.MaxValue, high = -1;
            int end = Math.Min(indices.Length, range.FirstIndex + range.IndexCount);
            for (int i = Math.Max(0, range.FirstIndex); i < end; i++)
            {
                low = Math.Min(low, indices[i]);
                high = Math.Max(high, indices[i]);
            }
            spanned[r] = high < 0 ? range with { FirstVertex = 0, VertexCount = 0 } : range with { FirstVertex = low, VertexCount = high - low + 1 };
        }
        return spanned;
    }

    /// <summary>Filled in by the renderer once the batch is on the GPU.</summary>
    public object? GpuData { get; set; }
}
