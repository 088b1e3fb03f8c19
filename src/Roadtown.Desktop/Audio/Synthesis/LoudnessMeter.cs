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

        // blocks overlap by half, so each block's energy is the sum of two neighbouring half-blocks
        var half = Math.Max(1, Math.Min(samples.Length, sampleRate / 10) / 2);
        var halves = WeightedEnergies(samples, sampleRate, half);
        var powers = new double[Math.Max(1, halves.Length - 1)];
        for (var i = 0; i < powers.Length; i++)
        {
            powers[i] = (halves[i] + (i + 1 < halves.Length ? halves[i + 1] : halves[i])) / (2.0 * half);
        }

        var gate = powers.Max() * Math.Pow(10, GateDecibels / 10);
        var kept = powers.Where(power => power >= gate).DefaultIfEmpty(0).Average();
        return kept > 0 ? LufsOffset + (10 * Math.Log10(kept)) : double.NegativeInfinity;
    }

    /// <summary>Energy of the K-weighted signal in consecutive spans of the given length (a short last span is dropped).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double[] WeightedEnergies(ReadOnlySpan<float> samples, int sampleRate, int span)
    {
        var (s0, s1, s2, s3, s4) = Section.TrebleShelf(sampleRate).Coefficients;
        var (r0, r1, r2, r3, r4) = Section.RumbleCut(sampleRate).Coefficients;
        double sx1 = 0, sx2 = 0, sy1 = 0, sy2 = 0, ry1 = 0, ry2 = 0, rx1 = 0, rx2 = 0;
        var energies = new double[Math.Max(1, samples.Length / span)];
        for (var index = 0; index < energies.Length; index++)
        {
            var energy = 0.0;
            var end = Math.Min(samples.Length, (index + 1) * span);
            for (var i = index * span; i < end; i++)
            {
                double x = samples[i];
                var shelved = (s0 * x) + (s1 * sx1) + (s2 * sx2) - (s3 * sy1) - (s4 * sy2);
                sx2 = sx1;
                sx1 = x;
                sy2 = sy1;
                sy1 = shelved;
                var weighted = (r0 * shelved) + (r1 * rx1) + (r2 * rx2) - (r3 * ry1) - (r4 * ry2);
                rx2 = rx1;
                rx1 = shelved;
                ry2 = ry1;
                ry1 = weighted;
                energy += weighted * weighted;
            }

            energies[index] = energy;
        }

        return energies;
    }

    /// <summary>One biquad of the weighting filter, normalized so the output term has weight 1.</summary>
    private sealed class Section(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        public (double B0, double B1, double B2, double A1, double A2) Coefficients { get; } = (b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);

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
    }
}
