using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// How loud a clip sounds, in LUFS: the broadcast K-weighting (a treble shelf and a rumble cut, so bass
/// counts for less than the ear's most sensitive band), then the mean power of its 100 ms blocks, leaving
/// out blocks more than 20 dB below the loudest one so that silent tails and gaps do not count.
/// </summary>
internal static class LoudnessMeter
{
    private const double GateDecibels = -20;
    private const double LufsOffset = -0.691;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Measure(ReadOnlySpan<float> samples, int sampleRate)
    {
        if (samples.IsEmpty)
        {
            return double.NegativeInfinity;
        }

        var shelf = Section.TrebleShelf(sampleRate);
        var rumble = Section.RumbleCut(sampleRate);
        var block = Math.Min(samples.Length, sampleRate / 10);
        var hop = Math.Max(1, block / 2);
        var powers = new List<double>(samples.Length / hop + 1);
        var weighted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            weighted[i] = rumble.Process(shelf.Process(samples[i]));
        }

        for (var start = 0; start + block <= samples.Length; start += hop)
        {
            var energy = 0.0;
            for (var i = start; i < start + block; i++)
            {
                energy += weighted[i] * weighted[i];
            }

            powers.Add(energy / block);
        }

        var gate = powers.Max() * Math.Pow(10, GateDecibels / 10);
        var kept = powers.Where(power => power >= gate).DefaultIfEmpty(0).Average();
        return kept > 0 ? LufsOffset + (10 * Math.Log10(kept)) : double.NegativeInfinity;
    }

    /// <summary>One biquad of the weighting filter, direct form I in double precision.</summary>
    private sealed class Section(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        private readonly double _b0 = b0 / a0;
        private readonly double _b1 = b1 / a0;
        private readonly double _b2 = b2 / a0;
        private readonly double _a1 = a1 / a0;
        private readonly double _a2 = a2 / a0;
        private double _x1;
        private double _x2;
        private double _y1;
        private double _y2;

        /// <summary>+4 dB above about 1.7 kHz: the head's effect on what reaches the ear.</summary>
        public static Section TrebleShelf(int sampleRate)
        {
            const double gainDecibels = 3.999843853973347;
            const double q = 0.7071752369554196;
            const double corner = 1681.974450955533;
            var a = Math.Pow(10, gainDecibels / 40);
            var omega = 2 * Math.PI * corner / sampleRate;
            var cos = Math.Cos(omega);
            var root = 2 * Math.Sqrt(a) * Math.Sin(omega) / (2 * q);
            return new Section(
                a * ((a + 1) + ((a - 1) * cos) + root),
                -2 * a * ((a - 1) + ((a + 1) * cos)),
                a * ((a + 1) + ((a - 1) * cos) - root),
                (a + 1) - ((a - 1) * cos) + root,
                2 * ((a - 1) - ((a + 1) * cos)),
                (a + 1) - ((a - 1) * cos) - root);
        }

        /// <summary>Second-order high-pass at about 38 Hz.</summary>
        public static Section RumbleCut(int sampleRate)
        {
            const double q = 0.5003270373238773;
            const double corner = 38.13547087602444;
            var omega = 2 * Math.PI * corner / sampleRate;
            var cos = Math.Cos(omega);
            var alpha = Math.Sin(omega) / (2 * q);
            return new Section((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public double Process(double x)
        {
            var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
