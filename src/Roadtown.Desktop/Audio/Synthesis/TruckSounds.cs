namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>A lorry's reversing beeper: one high, square-edged beep and the pause before the next (0.9 s).</summary>
internal static class TruckSounds
{
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("reverse_beep", SoundKind.Countdown, SampleRates.Effects, false, ReverseBeep),
    ];

    private static float[] ReverseBeep(int rate)
    {
        var samples = Synth.Buffer(rate, 0.9);
        var envelope = new Adsr(0.003, 0.02, 0.9, 0.02);
        Synth.AddNote(samples, rate, Waveform.Square, 1046.5, 0, 0.42, envelope, 0.1);
        Synth.AddNote(samples, rate, Waveform.Sine, 1046.5, 0, 0.42, envelope, 0.6);
        return samples;
    }
}
