namespace Roadtown.Content.City.Scenery;

/// <summary>Stable pseudo-random numbers per cell, so the same map always grows the same city.</summary>
internal static class CellHash
{
    public static uint Of(int col, int row, int salt)
    {
        unchecked
        {
            uint h = (uint)col * 73856093u ^ (uint)row * 19349663u ^ (uint)salt * 83492791u;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A number in [0, 1).</summary>
    public static float Unit(int col, int row, int salt) => (Of(col, row, salt) & 0xFFFFFF) / 16777216f;

    public static int Pick(int col, int row, int salt, int count) => (int)(Of(col, row, salt) % (uint)count);
}
