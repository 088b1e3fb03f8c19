namespace Roadtown.Desktop.Tests.Audio;

/// <summary>
/// Finds clicks the way they sound: a click is a kink in the waveform (a spike in the second difference)
/// that stands out from its surroundings and has no twin nearby. Sharp edges that repeat every cycle of a
/// buzzing tone, and noise, have twins within a few milliseconds; a step, a cut-off tone or a bad seam does not.
/// </summary>
internal static class ClickDetector
{
    /// <summary>A kink this many times larger than anything else within 20 ms is heard as a click.</summary>
    public const double Audible = 5;

    private const double StandsOut = 4;

    /// <summary>How far the worst lone kink stands above its neighbours, and where it is.</summary>
    public static (double Ratio, int At) WorstKink(ReadOnlySpan<float> samples, int sampleRate)
    {
        var n = samples.Length;
        if (n < 8)
        {
            return (0, 0);
        }

        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        var floor = Math.Max(1e-3 * peak, 1e-6);
        var kink = new double[n];
        for (var i = 1; i < n - 1; i++)
        {
            kink[i] = Math.Abs(samples[i + 1] - (2.0 * samples[i]) + samples[i - 1]);
        }

        var energy = new double[n + 1];
        for (var i = 0; i < n; i++)
        {
            energy[i + 1] = energy[i] + (kink[i] * kink[i]);
        }

        var context = sampleRate / 200;
        var far = sampleRate / 50;
        var near = sampleRate / 1000;
        var worst = 0.0;
        var at = 0;
        for (var i = 1; i < n - 1; i++)
        {
            var low = Math.Max(0, i - context);
            var high = Math.Min(n, i + context + 1);
            var around = energy[high] - energy[low] - (energy[Math.Min(n, i + 3)] - energy[Math.Max(0, i - 2)]);
            var count = high - low - (Math.Min(n, i + 3) - Math.Max(0, i - 2));
            var localRms = Math.Sqrt(Math.Max(around, 0) / Math.Max(count, 1));
            if (kink[i] < StandsOut * Math.Max(localRms, floor))
            {
                continue;
            }

            var twin = floor;
            for (var j = Math.Max(1, i - far); j < Math.Min(n - 1, i + far); j++)
            {
                if (Math.Abs(j - i) > near)
                {
                    twin = Math.Max(twin, kink[j]);
                }
            }

            var ratio = kink[i] / twin;
            if (ratio > worst)
            {
                worst = ratio;
                at = i;
            }
        }

        return (worst, at);
    }

    /// <summary>The loop's end followed by its start, as the player hears the seam.</summary>
    public static float[] AcrossSeam(float[] loop, int reach)
    {
        reach = Math.Min(reach, loop.Length / 2);
        return [.. loop[^reach..], .. loop[..reach]];
    }
}
