namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// A cartoon voice: a pitch contour sung through three formants (the resonances that make a vowel)
/// which move over time, so "aah" can slide into "oh".
/// </summary>
internal sealed record VoiceShape(
    double Seconds,
    Func<double, double> Pitch,
    Func<double, double> FirstFormant,
    Func<double, double> SecondFormant,
    Func<double, double> ThirdFormant,
    Adsr Envelope,
    uint Seed);
