namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Small xorshift generator. Used for noise and for every musical choice so that a clip
/// always comes out sample-for-sample identical, whatever the runtime version.
/// </summary>
internal sealed class SeededRandom
{
    private uint _state;

    public SeededRandom(uint seed)
    {
        // splitmix-style scramble so that neighbouring seeds give unrelated streams
        var z = seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        _state = z == 0 ? 0x6D2B79F5u : z;
    }

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => NextUInt() / 4294967296.0;

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (float)((NextUnit() * 2.0) - 1.0);

    public int NextInt(int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxExclusive);
        return (int)(NextUnit() * maxExclusive);
    }

    public double Range(double min, double max) => min + ((max - min) * NextUnit());

    public bool Chance(double probability) => NextUnit() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[NextInt(items.Count)];

    /// <summary>Picks an index with probability proportional to its weight.</summary>
    public int PickWeighted(IReadOnlyList<double> weights)
    {
        var total = 0.0;
        foreach (var weight in weights)
        {
            total += weight;
        }

        var roll = NextUnit() * total;
        for (var i = 0; i < weights.Count; i++)
        {
            roll -= weights[i];
            if (roll < 0)
            {
                return i;
            }
        }

        return weights.Count - 1;
    }
}
