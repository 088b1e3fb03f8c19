using System.Numerics;

namespace Roadtown.Desktop.Tests.Audio;

/// <summary>Hears a music loop: which pitch classes it dwells on, and how strongly it pulses at a tempo.</summary>
internal static class MusicListener
{
    private const int FrameSize = 8192;
    private const int OnsetHop = 256;

    /// <summary>Share of spectral energy (60 Hz to 2 kHz) in each of the twelve pitch classes, C first.</summary>
    public static double[] Chroma(float[] samples, int sampleRate)
    {
        var chroma = new double[12];
        var window = new double[FrameSize];
        for (var i = 0; i < FrameSize; i++)
        {
            window[i] = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / FrameSize));
        }

        var frame = new Complex[FrameSize];
        for (var start = 0; start + FrameSize <= samples.Length; start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                frame[i] = samples[start + i] * window[i];
            }

            Fft(frame);
            for (var bin = 1; bin < FrameSize / 2; bin++)
            {
                var hz = (double)bin * sampleRate / FrameSize;
                if (hz is < 60 or > 2000)
                {
                    continue;
                }

                var note = (int)Math.Round(69 + (12 * Math.Log2(hz / 440)));
                chroma[((note % 12) + 12) % 12] += frame[bin].Magnitude * frame[bin].Magnitude;
            }
        }

        var total = chroma.Sum();
        return [.. chroma.Select(energy => energy / total)];
    }

    /// <summary>
    /// Correlation of the loop's onset strength with itself shifted by one beat at the given tempo (wrapping
    /// round, as the loop does); 0 means no pulse at that tempo, 1 a perfectly regular one.
    /// </summary>
    public static double Pulse(float[] samples, int sampleRate, double bpm)
    {
        var onsets = Onsets(samples);
        var lag = 60.0 * sampleRate / OnsetHop / bpm;
        var whole = (int)Math.Floor(lag);
        var fraction = lag - whole;
        double sum = 0;
        double power = 0;
        for (var i = 0; i < onsets.Length; i++)
        {
            var shifted = ((1 - fraction) * onsets[(i + whole) % onsets.Length]) + (fraction * onsets[(i + whole + 1) % onsets.Length]);
            sum += onsets[i] * shifted;
            power += onsets[i] * onsets[i];
        }

        return sum / power;
    }

    /// <summary>Rises in loudness, frame by frame, with their mean removed.</summary>
    private static double[] Onsets(float[] samples)
    {
        var frames = samples.Length / OnsetHop;
        var onsets = new double[frames];
        var previous = 0.0;
        for (var frame = 0; frame < frames; frame++)
        {
            var energy = 0.0;
            for (var i = frame * OnsetHop; i < (frame + 1) * OnsetHop; i++)
            {
                energy += samples[i] * samples[i];
            }

            var level = Math.Log(1e-6 + energy);
            onsets[frame] = frame == 0 ? 0 : Math.Max(0, level - previous);
            previous = level;
        }

        var mean = onsets.Average();
        return [.. onsets.Select(onset => onset - mean)];
    }

    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var turn = Complex.One;
                for (var j = 0; j < length / 2; j++)
                {
                    var even = data[i + j];
                    var odd = data[i + j + (length / 2)] * turn;
                    data[i + j] = even + odd;
                    data[i + j + (length / 2)] = even - odd;
                    turn *= step;
                }
            }
        }
    }
}
