/*
 * Defines the two start-light clips as recipes whose delegates draw the samples when
 * ClipRecipe.Create runs. Beep and Go allocate a buffer and have Tone add layered waves into it.
 * The amplitudes here mainly set the balance between layers, as Create scales the finished clip to
 * its loudness.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Race start lights: three beeps, then a higher, longer "go".</summary>
internal static class CountdownSounds
{
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("beep", SoundKind.Countdown, SampleRates.Effects, false, Beep),
        new("beep_go", SoundKind.Countdown, SampleRates.Effects, false, Go),
    ];

    /// <summary>
    /// The buffer must outlast gate plus release: 0.16 + 0.06 = 0.22 s fits in 0.24 s.
    /// </summary>
    private static float[] Beep(int rate)
    {
        var samples = Synth.Buffer(rate, 0.24);
        Tone(samples, rate, Pitch.Frequency(81), 0.16, new Adsr(0.004, 0.04, 0.7, 0.06));
        return samples;
    }

    /// <summary>
    /// Two notes five semitones apart share one buffer and envelope, ending at 0.46 + 0.15 = 0.61 s
    /// of the 0.65 s.
    /// </summary>
    private static float[] Go(int rate)
    {
        var samples = Synth.Buffer(rate, 0.65);
        var envelope = new Adsr(0.004, 0.06, 0.75, 0.15);
        Tone(samples, rate, Pitch.Frequency(88), 0.46, envelope);
        Tone(samples, rate, Pitch.Frequency(93), 0.46, envelope);
        return samples;
    }

    private static void Tone(float[] samples, int rate, double frequency, double gate, Adsr envelope)
    {
        Synth.AddNote(samples, rate, Waveform.Sine, frequency, 0, gate, envelope, 0.6);
        Synth.AddNote(samples, rate, Waveform.Square, frequency, 0, gate, envelope, 0.15);
        Synth.AddNote(samples, rate, Waveform.Sine, frequency * 2, 0, gate, envelope, 0.1);
    }
}
