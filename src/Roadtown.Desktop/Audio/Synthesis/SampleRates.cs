namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Effects keep full bandwidth; music loops are long and mostly below 10 kHz, so half rate.</summary>
internal static class SampleRates
{
    public const int Effects = 44100;
    public const int Music = 22050;
}
