using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Second-order filter (the well-known audio-cookbook formulas), transposed direct form II.
/// It can be retuned between samples for sweeps.
/// </summary>
internal sealed class BiquadFilter
{
    private readonly FilterKind _kind;
    private readonly int _sampleRate;
    private double _b0;
    private double _b1;
    private double _b2;
    private double _a1;
    private double _a2;
    private double _z1;
    private double _z2;

    public BiquadFilter(FilterKind kind, double cutoff, double q, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _kind = kind;
        _sampleRate = sampleRate;
        Tune(cutoff, q);
    }

    public void Tune(double cutoff, double q)
    {
        var frequency = Math.Clamp(cutoff, 10.0, _sampleRate * 0.45);
        var omega = 2.0 * Math.PI * frequency / _sampleRate;
        var cos = Math.Cos(omega);
        var alpha = Math.Sin(omega) / (2.0 * Math.Max(q, 0.05));
        var a0 = 1.0 + alpha;
        double b0;
        double b1;
        double b2;
        switch (_kind)
        {
            case FilterKind.Highpass:
                b0 = (1.0 + cos) / 2.0;
                b1 = -(1.0 + cos);
                b2 = b0;
                break;
            case FilterKind.Bandpass:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
            default:
                b0 = (1.0 - cos) / 2.0;
                b1 = 1.0 - cos;
                b2 = b0;
                break;
        }

        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2.0 * cos / a0;
        _a2 = (1.0 - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        var output = (_b0 * input) + _z1;
        _z1 = (_b1 * input) - (_a1 * output) + _z2;
        _z2 = (_b2 * input) - (_a2 * output);
        return (float)output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessInPlace(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    /// <summary>
    /// Filters a loop as if it repeated forever: one warm-up pass sets the filter state to what it
    /// would be at the loop end, so the filtered output flows across the seam without a jump.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessLoop(Span<float> samples)
    {
        foreach (var sample in samples)
        {
            Process(sample);
        }

        ProcessInPlace(samples);
    }
}
