/*
 * Synthesizes short voice clips by sending a buzzing source through resonant filters that imitate
 * a mouth. Each VoiceShape supplies curves over time for pitch and three formants, and Recipes
 * wraps each shape in a delegate that calls Sing when a clip is rendered. Sing creates its
 * oscillator, noise and filters afresh, so one render leaves no state behind for the next.
 */
using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Pedestrians yelping as they jump out of the way: comic, never gruesome.</summary>
internal static class ScreamSounds
{
    private static readonly VoiceShape Aaah = new(
        Seconds: 1.0,
        Pitch: t => Curves.Glide(380, 620, 0.12)(t) * Curves.Ease(1, 0.78, 0.2, 0.75)(t),
        FirstFormant: Curves.Ease(850, 700, 0.5, 0.45),
        SecondFormant: Curves.Constant(1250),
        ThirdFormant: Curves.Constant(2600),
        Envelope: new Adsr(0.03, 0.12, 0.8, 0.25),
        Seed: 91);

    private static readonly VoiceShape Eeek = new(
        Seconds: 0.7,
        Pitch: t => Curves.Glide(650, 900, 0.08)(t) * Curves.Ease(1, 0.8, 0.35, 0.3)(t),
        FirstFormant: Curves.Ease(320, 600, 0.15, 0.4),
        SecondFormant: Curves.Ease(2300, 1700, 0.15, 0.4),
        ThirdFormant: Curves.Constant(2900),
        Envelope: new Adsr(0.02, 0.08, 0.85, 0.18),
        Seed: 92);

    /// <summary>
    /// Both pitch glides meet at 520 Hz. The second receives t - 0.45 so that it starts from its
    /// own zero, while the formant curves take the unshifted t and carry their start time as an
    /// argument.
    /// </summary>
    private static readonly VoiceShape WhoaOh = new(
        Seconds: 0.95,
        Pitch: t => t < 0.45 ? Curves.Glide(300, 520, 0.3)(t) : Curves.Glide(520, 280, 0.45)(t - 0.45),
        FirstFormant: t => t < 0.4 ? Curves.Ease(500, 800, 0.05, 0.3)(t) : Curves.Ease(800, 450, 0.4, 0.4)(t),
        SecondFormant: t => t < 0.4 ? Curves.Ease(850, 1250, 0.05, 0.3)(t) : Curves.Ease(1250, 800, 0.4, 0.4)(t),
        ThirdFormant: Curves.Constant(2500),
        Envelope: new Adsr(0.04, 0.1, 0.85, 0.22),
        Seed: 93);

    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("scream_1", SoundKind.Voice, SampleRates.Effects, false, rate => Sing(Aaah, rate)),
        new("scream_2", SoundKind.Voice, SampleRates.Effects, false, rate => Sing(Eeek, rate)),
        new("scream_3", SoundKind.Voice, SampleRates.Effects, false, rate => Sing(WhoaOh, rate)),
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Sing(VoiceShape voice, int rate)
    {
        // Formants move slowly, so filters are retuned every 32 samples, about 0.7 ms at 44100.
        const int retuneEvery = 32;
        var samples = Synth.Buffer(rate, voice.Seconds);
        // The release begins here so that it finishes with the buffer: for Aaah, 1.0 - 0.25 = 0.75
        // seconds.
        var gate = voice.Seconds - voice.Envelope.Release;
        var pitch = Curves.Vibrato(voice.Pitch, 6.5, 45);
        var source = new Oscillator(Waveform.Saw);
        var breath = new SeededRandom(voice.Seed);
        var formants = new[]
        {
            new BiquadFilter(FilterKind.Bandpass, voice.FirstFormant(0), 6, rate),
            new BiquadFilter(FilterKind.Bandpass, voice.SecondFormant(0), 9, rate),
            new BiquadFilter(FilterKind.Bandpass, voice.ThirdFormant(0), 12, rate),
        };
        // Matched to the formants by index, so both arrays must stay the same length and order.
        var weights = new[] { 1.0, 0.7, 0.3 };
        var tilt = new OnePoleFilter(FilterKind.Lowpass, 3500, rate);

        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / rate;
            if (i % retuneEvery == 0)
            {
                formants[0].Tune(voice.FirstFormant(t), 6);
                formants[1].Tune(voice.SecondFormant(t), 9);
                formants[2].Tune(voice.ThirdFormant(t), 12);
            }

            // The oscillator accumulates phase, so a changing pitch causes no jumps. Noise joins
            // before the lowpass, so breath and buzz share the same formants.
            var excitation = tilt.Process(source.Next(pitch(t), rate) + (0.15f * breath.NextSigned()));
            // A little unfiltered source is kept beneath the formant bands.
            var sung = 0.12 * excitation;
            for (var f = 0; f < formants.Length; f++)
            {
                sung += weights[f] * formants[f].Process(excitation);
            }

            samples[i] = (float)(sung * voice.Envelope.Level(t, gate));
        }

        return samples;
    }
}
