namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>The triangles of one chunk of ground within a batch: a run of its index buffer.</summary>
public readonly record struct ChunkRange(int Chunk, int FirstIndex, int IndexCount)
{
    public int TriangleCount => IndexCount / 3;
}
