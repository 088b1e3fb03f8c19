/*
 * Follows the input with one smoothed value and returns either that value (lowpass) or the input
 * minus it (highpass).
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Gentle 6 dB/octave lowpass or highpass; cheap enough for every voice.</summary>
internal sealed class OnePoleFilter
{
    private readonly bool _highpass;
    private readonly double _coefficient;
    /// <summary>
    /// Carries over between calls, so each independent signal needs its own instance and samples
    /// must arrive in order.
    /// </summary>
    private double _state;

    public OnePoleFilter(FilterKind kind, double cutoff, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (kind == FilterKind.Bandpass)
        {
            throw new ArgumentException("A one-pole filter is either a lowpass or a highpass.", nameof(kind));
        }

        _highpass = kind == FilterKind.Highpass;
        // The share of the gap to the input closed per sample: 3500 Hz at 44100 gives about 0.39.
        _coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * Math.Clamp(cutoff, 1.0, sampleRate * 0.45) / sampleRate);
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return (float)(_highpass ? input - _state : _state);
    }

    public void ProcessInPlace(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    /// <summary>Filters a loop seamlessly (see <see cref="BiquadFilter.ProcessLoop"/>).</summary>
    public void ProcessLoop(Span<float> samples)
    {
        // This pass discards its output and only settles the state, so the second pass starts as
        // if the loop had already played.
        foreach (var sample in samples)
        {
            Process(sample);
        }

        ProcessInPlace(samples);
    }
}
