namespace Roadtown.Engine.Physics;

/// <summary>
/// Hashes pair keys (two registration numbers side by side) with a multiplicative mix: the plain
/// hash of a long (its halves xor-ed) puts pairs of small, close numbers into few buckets.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}
