namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// The triangles of one chunk of ground within a batch: a run of its index buffer, and the run of vertices those
/// indices use (<see cref="StaticBatch"/> works it out; pieces are laid out chunk by chunk, so the runs do not overlap).
/// </summary>
public readonly record struct ChunkRange(int Chunk, int FirstIndex, int IndexCount, int FirstVertex = 0, int VertexCount = 0)
{
    public int TriangleCount => IndexCount / 3;
}
