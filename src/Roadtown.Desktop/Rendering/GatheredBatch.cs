using System.Numerics;
using Raylib_cs;
using Roadtown.Desktop.Rendering.Geometry;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The scenery of one shader and texture that a view draws this frame, copied out of its merged batches into one
/// buffer so that it costs one draw call instead of one per ground cell and kind. The copy is made and uploaded only
/// when the runs it holds differ from the last time it was drawn; standing still costs nothing.
/// </summary>
internal sealed unsafe class GatheredBatch
{
    public const int MaxVertices = GrowableMesh.MaxVertices;

    private readonly List<(StaticBatch Batch, int Chunks)> _runs = new();
    private readonly List<(StaticBatch Batch, int Chunks)> _uploadedRuns = new();
    private readonly GrowableMesh _mesh = new();

    public GatheredBatch(GatherKey key, SurfaceStyle style, Texture2D texture)
    {
        Key = key;
        Style = style;
        Texture = texture;
    }

    public GatherKey Key { get; }
    public SurfaceStyle Style { get; }
    public Texture2D Texture { get; }

    /// <summary>The frame this batch was last started in (<see cref="Begin"/>).</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>Vertices and indices of the runs added since <see cref="Begin"/>.</summary>
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int TriangleCount => IndexCount / 3;

    /// <summary>The distance (squared) of the nearest run added since <see cref="Begin"/>.</summary>
    public float NearestSquared { get; private set; }

    /// <summary>How often the batch has been copied and uploaded.</summary>
    public int Uploads { get; private set; }

    /// <summary>The vertex array to draw with, once <see cref="Prepare"/> has run.</summary>
    public uint VertexArray => _mesh.VertexArray;

    public void Begin(long frame)
    {
        Frame = frame;
        _runs.Clear();
        VertexCount = 0;
        IndexCount = 0;
        NearestSquared = float.MaxValue;
    }

    public bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>Adds the chunks <paramref name="chunks"/> of a batch, holding this many vertices and indices.</summary>
    public void Add(StaticBatch batch, int chunks, int vertices, int indices, float distanceSquared)
    {
        _runs.Add((batch, chunks));
        VertexCount += vertices;
        IndexCount += indices;
        NearestSquared = MathF.Min(NearestSquared, distanceSquared);
    }

    /// <summary>Copies and uploads the runs added since <see cref="Begin"/>, unless they are those already uploaded.</summary>
    public void Prepare()
    {
        if (_mesh.Allocated && SameAsUploaded()) return;
        _mesh.Reserve(VertexCount, IndexCount);
        int vertices = 0, indices = 0;
        foreach (var (batch, chunks) in _runs)
        {
            if (batch.GpuData is not GpuMesh gpu || gpu.IsUnloaded) continue;
            Copy(batch, gpu.Mesh, chunks, ref vertices, ref indices);
        }
        VertexCount = vertices;
        IndexCount = indices;
        if (vertices == 0) return;
        _mesh.Upload(vertices, indices);
        _uploadedRuns.Clear();
        _uploadedRuns.AddRange(_runs);
        Uploads++;
    }

    public void Unload()
    {
        _mesh.Unload();
        _uploadedRuns.Clear();
    }

    private bool SameAsUploaded()
    {
        if (_runs.Count != _uploadedRuns.Count) return false;
        for (int i = 0; i < _runs.Count; i++)
        {
            var (batch, chunks) = _runs[i];
            var (was, wasChunks) = _uploadedRuns[i];
            if (!ReferenceEquals(batch, was) || chunks != wasChunks) return false;
        }
        return true;
    }

    private void Copy(StaticBatch batch, Mesh source, int chunks, ref int vertices, ref int indices)
    {
        var positions = source.VerticesAs<Vector3>();
        var normals = source.NormalsAs<Vector3>();
        var uvs = source.TexCoordsAs<Vector2>();
        var colors = source.ColorsAs<Color>();
        var glow = source.TexCoords2As<Vector2>();
        var sourceIndices = source.IndicesAs<ushort>();
        foreach (var range in batch.Ranges)
        {
            if ((chunks & (1 << range.Chunk)) == 0 || range.VertexCount == 0) continue;
            int from = range.FirstVertex, count = range.VertexCount;
            positions.Slice(from, count).CopyTo(_mesh.Positions.AsSpan(vertices));
            normals.Slice(from, count).CopyTo(_mesh.Normals.AsSpan(vertices));
            uvs.Slice(from, count).CopyTo(_mesh.Uvs.AsSpan(vertices));
            colors.Slice(from, count).CopyTo(_mesh.Colors.AsSpan(vertices));
            glow.Slice(from, count).CopyTo(_mesh.Glow.AsSpan(vertices));
            int shift = vertices - from;
            var run = sourceIndices.Slice(range.FirstIndex, range.IndexCount);
            var into = _mesh.Indices.AsSpan(indices, range.IndexCount);
            for (int i = 0; i < run.Length; i++) into[i] = (ushort)(run[i] + shift);
            vertices += count;
            indices += range.IndexCount;
        }
    }
}
