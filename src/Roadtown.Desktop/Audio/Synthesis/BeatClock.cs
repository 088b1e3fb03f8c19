namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Turns beats into sample positions inside a loop of a whole number of beats, with optional swing
/// (the off-beat eighth is pushed late by the swing fraction of a beat).
/// </summary>
internal sealed class BeatClock
{
    private readonly double _samplesPerBeat;
    private readonly double _swing;

    public BeatClock(double bpm, int sampleRate, int beats, double swing)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beats);
        SampleRate = sampleRate;
        SecondsPerBeat = 60.0 / bpm;
        LengthSamples = (int)Math.Round(beats * SecondsPerBeat * sampleRate);
        _samplesPerBeat = (double)LengthSamples / beats;
        _swing = Math.Clamp(swing, 0.0, 0.3);
    }

    public int SampleRate { get; }

    public int LengthSamples { get; }

    public double SecondsPerBeat { get; }

    /// <summary>Sample index of a beat position, wrapped into the loop.</summary>
    public int SampleAt(double beat)
    {
        var whole = Math.Floor(beat);
        var fraction = beat - whole;
        var swung = fraction < 0.5
            ? fraction * (0.5 + _swing) / 0.5
            : 0.5 + _swing + ((fraction - 0.5) * (0.5 - _swing) / 0.5);
        var sample = (int)Math.Round((whole + swung) * _samplesPerBeat);
        return ((sample % LengthSamples) + LengthSamples) % LengthSamples;
    }

    public int Samples(double beats) => (int)Math.Round(beats * _samplesPerBeat);
}
