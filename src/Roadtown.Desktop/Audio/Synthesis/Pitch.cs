namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Note numbers as in MIDI: 69 is A4 at 440 Hz, 60 is middle C.</summary>
internal static class Pitch
{
    public static double Frequency(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);
}
