using System.Numerics;

namespace Roadtown.Content.City.Layout;

/// <summary>An axis-aligned rectangle on the ground plane (x east, z north), in metres.</summary>
public readonly record struct WorldRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public Vector3 Centre => new((MinX + MaxX) / 2f, 0f, (MinZ + MaxZ) / 2f);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    public bool Overlaps(WorldRect other) =>
        MinX < other.MaxX && other.MinX < MaxX && MinZ < other.MaxZ && other.MinZ < MaxZ;

    /// <summary>Shrinks each side by <paramref name="margin"/> (grows when negative).</summary>
    public WorldRect Inset(float margin) => new(MinX + margin, MinZ + margin, MaxX - margin, MaxZ - margin);

    public WorldRect Inset(float west, float south, float east, float north) => new(MinX + west, MinZ + south, MaxX - east, MaxZ - north);
}
