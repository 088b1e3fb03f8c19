using System.Numerics;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// The scenery of one ground cell that shares a texture and kind (<see cref="BatchKey"/>), merged twice: in full
/// detail and with round pieces coarser for drawing from afar. Both are laid out chunk by chunk, so each
/// chunk of the cell can be culled, and drawn in either detail, on its own.
/// </summary>
public sealed class SceneryGroup
{
    private readonly Vector3[] _chunkMin;
    private readonly Vector3[] _chunkMax;

    public SceneryGroup(BatchKey key, IReadOnlyList<StaticBatch> fine, IReadOnlyList<StaticBatch>? coarse, Vector3[] chunkMin, Vector3[] chunkMax, int chunks)
    {
        ArgumentNullException.ThrowIfNull(fine);
        ArgumentNullException.ThrowIfNull(chunkMin);
        ArgumentNullException.ThrowIfNull(chunkMax);
        Key = key;
        Fine = fine;
        Coarse = coarse ?? fine;
        _chunkMin = chunkMin;
        _chunkMax = chunkMax;
        Chunks = chunks;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int c = 0; c < StaticBatcher.ChunksPerCell; c++)
        {
            if (!HasChunk(c)) continue;
            min = Vector3.Min(min, chunkMin[c]);
            max = Vector3.Max(max, chunkMax[c]);
        }
        BoundsMin = chunks != 0 ? min : Vector3.Zero;
        BoundsMax = chunks != 0 ? max : Vector3.Zero;
    }

    public BatchKey Key { get; }

    /// <summary>Full detail.</summary>
    public IReadOnlyList<StaticBatch> Fine { get; }

    /// <summary>Round pieces coarser; the same batches as <see cref="Fine"/> when nothing in the group is round.</summary>
    public IReadOnlyList<StaticBatch> Coarse { get; }

    public bool HasCoarse => !ReferenceEquals(Coarse, Fine);

    /// <summary>One bit per chunk (<see cref="StaticBatcher.ChunkOf"/>) that holds anything.</summary>
    public int Chunks { get; }

    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    public bool HasChunk(int chunk) => (Chunks & (1 << chunk)) != 0;

    /// <summary>The box around a chunk's triangles in either detail.</summary>
    public (Vector3 Min, Vector3 Max) ChunkBounds(int chunk) => (_chunkMin[chunk], _chunkMax[chunk]);

    /// <summary>Every batch of the group, each once.</summary>
    public IEnumerable<StaticBatch> AllBatches => HasCoarse ? Fine.Concat(Coarse) : Fine;
}
