using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. Square and saw use PolyBLEP corrections so high notes
/// stay clean at 22 kHz; the phase is measured in cycles (0..1).
/// </summary>
internal sealed class Oscillator
{
    private readonly Waveform _waveform;
    private readonly SeededRandom _noise;
    private double _phase;

    public Oscillator(Waveform waveform, double startPhase = 0, uint seed = 1)
    {
        _waveform = waveform;
        _phase = startPhase - Math.Floor(startPhase);
        _noise = new SeededRandom(seed);
    }

    /// <summary>Returns the current sample and advances by one sample at the given frequency.</summary>
    public float Next(double frequency, int sampleRate) => NextByIncrement(frequency / sampleRate);

    /// <summary>As <see cref="Next"/>, with the frequency given as cycles per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextByIncrement(double increment)
    {
        increment = Math.Clamp(increment, 0.0, 0.5);
        var value = _waveform == Waveform.Noise ? _noise.NextSigned() : Shape(_waveform, _phase, increment);
        _phase += increment;
        if (_phase >= 1.0)
        {
            _phase -= 1.0;
        }

        return (float)value;
    }

    /// <summary>The band-limited value of a periodic waveform at a phase (cycles) for a per-sample increment.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Shape(Waveform waveform, double phase, double increment) => waveform switch
    {
        Waveform.Sine => Math.Sin(2.0 * Math.PI * phase),
        Waveform.Saw => (2.0 * phase) - 1.0 - PolyBlep(phase, increment),
        Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, increment) - PolyBlep(Wrap(phase + 0.5), increment),
        Waveform.Triangle => 1.0 - (4.0 * Math.Abs(phase - 0.5)),
        _ => 0.0,
    };

    private static double Wrap(double phase) => phase >= 1.0 ? phase - 1.0 : phase;

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (t * t) + t + t + 1.0;
        }

        return 0;
    }
}
