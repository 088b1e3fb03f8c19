namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Ready-made functions of time (seconds) for pitch and loudness shapes.</summary>
internal static class Curves
{
    public static Func<double, double> Constant(double value) => _ => value;

    /// <summary>Short linear attack, then exponential decay: a struck or plucked sound.</summary>
    public static Func<double, double> Hit(double attack, double timeConstant) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / timeConstant);

    /// <summary>Held envelope for a gate of the given length.</summary>
    public static Func<double, double> Envelope(Adsr envelope, double gate) => t => envelope.Level(t, gate);

    /// <summary>Exponential glide (musically even) from one frequency to another, then holds.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / seconds, 0.0, 1.0));

    /// <summary>Smooth raised-cosine move from one value to another over the given span.</summary>
    public static Func<double, double> Ease(double from, double to, double start, double seconds) => t =>
    {
        var x = Math.Clamp((t - start) / seconds, 0.0, 1.0);
        return from + ((to - from) * (0.5 - (0.5 * Math.Cos(Math.PI * x))));
    };

    /// <summary>Multiplies a frequency curve by a sine vibrato of the given depth in cents.</summary>
    public static Func<double, double> Vibrato(Func<double, double> frequency, double rate, double cents) =>
        t => frequency(t) * Math.Pow(2.0, cents * Math.Sin(2.0 * Math.PI * rate * t) / 1200.0);
}
