using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Building blocks that draw tones, noise and bells into a sample buffer.</summary>
internal static class Synth
{
    private static readonly (double Ratio, double Level, double DecayScale)[] BellPartials =
    [
        (1.0, 1.0, 1.0),
        (2.0, 0.45, 0.7),
        (2.76, 0.35, 0.5),
        (5.4, 0.15, 0.3),
        (8.93, 0.07, 0.18),
    ];

    public static float[] Buffer(int sampleRate, double seconds) =>
        new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];

    /// <summary>Adds a tone whose frequency and loudness follow curves of time since the tone starts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddTone(
        float[] target,
        int sampleRate,
        Waveform waveform,
        Func<double, double> frequency,
        Func<double, double> amplitude,
        double start,
        double length,
        double gain = 1)
    {
        var oscillator = new Oscillator(waveform);
        var first = (int)Math.Round(start * sampleRate);
        var count = Math.Min((int)Math.Round(length * sampleRate), target.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / sampleRate;
            target[first + i] += (float)(gain * amplitude(t)) * oscillator.Next(frequency(t), sampleRate);
        }
    }

    /// <summary>A steady note shaped by an envelope.</summary>
    public static void AddNote(float[] target, int sampleRate, Waveform waveform, double frequency, double start, double gate, Adsr envelope, double gain) =>
        AddTone(target, sampleRate, waveform, Curves.Constant(frequency), Curves.Envelope(envelope, gate), start, envelope.Length(gate), gain);

    /// <summary>Adds white noise, optionally filtered first, shaped by a loudness curve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddNoise(
        float[] target,
        int sampleRate,
        Func<double, double> amplitude,
        double start,
        double length,
        double gain,
        uint seed,
        BiquadFilter? filter = null)
    {
        var random = new SeededRandom(seed);
        var first = (int)Math.Round(start * sampleRate);
        var count = Math.Min((int)Math.Round(length * sampleRate), target.Length - first);
        for (var i = 0; i < count; i++)
        {
            var noise = random.NextSigned();
            if (filter is not null)
            {
                noise = filter.Process(noise);
            }

            target[first + i] += (float)(gain * amplitude((double)i / sampleRate)) * noise;
        }
    }

    /// <summary>A struck metal bell: inharmonic partials, the high ones dying first.</summary>
    public static void AddBell(float[] target, int sampleRate, double frequency, double start, double decay, double gain)
    {
        foreach (var (ratio, level, decayScale) in BellPartials)
        {
            var partial = frequency * ratio;
            if (partial < sampleRate * 0.45)
            {
                AddRing(target, sampleRate, partial, start, decay * decayScale, gain * level);
            }
        }
    }

    /// <summary>
    /// An exponentially dying sine, computed by rotating a phasor: far cheaper than evaluating sine and
    /// exponential per sample, which matters for bells with many partials. Stops once it is inaudible.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddRing(float[] target, int sampleRate, double frequency, double start, double timeConstant, double gain)
    {
        const double attackSeconds = 0.001;
        var first = (int)Math.Round(start * sampleRate);
        var count = Math.Min((int)(timeConstant * 7 * sampleRate), target.Length - first);
        var attack = Math.Max(1, (int)(attackSeconds * sampleRate));
        var omega = 2.0 * Math.PI * frequency / sampleRate;
        var damping = Math.Exp(-1.0 / (timeConstant * sampleRate));
        var stepCos = Math.Cos(omega) * damping;
        var stepSin = Math.Sin(omega) * damping;
        double re = gain;
        double im = 0;
        for (var i = 0; i < count; i++)
        {
            var ramp = i < attack ? (double)i / attack : 1.0;
            target[first + i] += (float)(im * ramp);
            var nextRe = (re * stepCos) - (im * stepSin);
            im = (re * stepSin) + (im * stepCos);
            re = nextRe;
        }
    }

    /// <summary>
    /// Adds a tone over the whole loop. The frequency curve is scaled very slightly so that the loop
    /// holds a whole number of cycles, which makes the seam invisible. The amplitude curve must itself
    /// repeat over the loop.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddLoopTone(float[] target, int sampleRate, Waveform waveform, Func<double, double> frequency, Func<double, double> amplitude, double gain)
    {
        var frequencies = new double[target.Length];
        var cycles = 0.0;
        for (var i = 0; i < target.Length; i++)
        {
            frequencies[i] = frequency((double)i / sampleRate);
            cycles += frequencies[i] / sampleRate;
        }

        var scale = cycles > 0 ? Math.Max(1.0, Math.Round(cycles)) / cycles : 1.0;
        var oscillator = new Oscillator(waveform);
        for (var i = 0; i < target.Length; i++)
        {
            target[i] += (float)(gain * amplitude((double)i / sampleRate)) * oscillator.Next(frequencies[i] * scale, sampleRate);
        }
    }

    /// <summary>Filters in place while the cutoff follows a curve of time, retuning every few samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sweep(Span<float> samples, int sampleRate, FilterKind kind, Func<double, double> cutoff, double q)
    {
        const int retuneEvery = 32;
        var filter = new BiquadFilter(kind, cutoff(0), q, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % retuneEvery == 0)
            {
                filter.Tune(cutoff((double)i / sampleRate), q);
            }

            samples[i] = filter.Process(samples[i]);
        }
    }

    /// <summary>Convenience: a fresh buffer of white noise.</summary>
    public static float[] Noise(int length, uint seed)
    {
        var random = new SeededRandom(seed);
        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            samples[i] = random.NextSigned();
        }

        return samples;
    }
}
