namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release envelope, times in seconds, sustain as a level 0..1.
/// The gate is how long the note is held; the release follows it and always ends at exactly zero.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public double Length(double gate) => gate + Release;

    public double Level(double time, double gate)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < gate)
        {
            return Held(time);
        }

        var sinceRelease = time - gate;
        if (sinceRelease >= Release)
        {
            return 0;
        }

        var remaining = 1.0 - (sinceRelease / Release);
        return Held(gate) * remaining * remaining;
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var sinceDecay = time - Attack;
        if (sinceDecay < Decay)
        {
            var left = 1.0 - (sinceDecay / Decay);
            return Sustain + ((1.0 - Sustain) * left * left);
        }

        return Sustain;
    }
}
