/*
 * Synthesizes short one-shot clips for menu and garage feedback. The recipe table ties each clip
 * name to the method that draws it, and SoundBank gathers that table into its lookup. Each method
 * allocates its own buffer, adds tones and noise on top of one another, and returns it. A filter
 * run over the whole buffer colours what is already mixed, so it has to follow the layers it
 * shapes. Fixed noise seeds keep the results repeatable.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Menu and garage feedback sounds.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Names must be unique across the whole bank: SoundBank builds a dictionary from them, and a
    /// duplicate would throw.
    /// </summary>
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("click", SoundKind.Ui, SampleRates.Effects, false, Click),
        new("deny", SoundKind.Ui, SampleRates.Effects, false, Deny),
        new("tune", SoundKind.Ui, SampleRates.Effects, false, Tune),
        new("paint", SoundKind.Ui, SampleRates.Effects, false, Paint),
        new("cash", SoundKind.Ui, SampleRates.Effects, false, Cash),
    ];

    /// <summary>A soft wooden tick: a fast-dying mid tone plus a breath of filtered noise.</summary>
    private static float[] Click(int rate)
    {
        var samples = Synth.Buffer(rate, 0.05);
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(1800, 1100, 0.01), Curves.Hit(0.0005, 0.004), 0, 0.05, 1.0);
        Synth.AddNoise(samples, rate, Curves.Hit(0.0003, 0.002), 0, 0.02, 0.35, 11, new BiquadFilter(FilterKind.Bandpass, 3500, 0.8, rate));
        new OnePoleFilter(FilterKind.Lowpass, 5000, rate).ProcessInPlace(samples);
        return samples;
    }

    /// <summary>Two short low buzzes: "nuh-uh".</summary>
    private static float[] Deny(int rate)
    {
        var samples = Synth.Buffer(rate, 0.34);
        var buzz = new Adsr(0.005, 0.03, 0.8, 0.03);
        // With a 0.11 s gate and 0.03 s release the first buzz ends at 0.14 s, leaving a 0.02 s
        // gap; the second ends at 0.30 s, inside the buffer.
        foreach (var (start, pitch) in new[] { (0.0, 130.0), (0.16, 110.0) })
        {
            Synth.AddNote(samples, rate, Waveform.Square, pitch, start, 0.11, buzz, 0.5);
            Synth.AddNote(samples, rate, Waveform.Saw, pitch * 1.012, start, 0.11, buzz, 0.4);
        }

        new BiquadFilter(FilterKind.Lowpass, 1400, 0.9, rate).ProcessInPlace(samples);
        return samples;
    }

    /// <summary>Ratchet clicks climbing in pitch over a rising blip, like a wrench being worked.</summary>
    private static float[] Tune(int rate)
    {
        var samples = Synth.Buffer(rate, 0.38);
        for (var tick = 0; tick < 6; tick++)
        {
            var start = tick * 0.045;
            // A filter carries state between samples, so each tick gets a fresh one; the centre
            // climbs from 1600 to 3350 Hz over the six ticks.
            var filter = new BiquadFilter(FilterKind.Bandpass, 1600 + (tick * 350), 4, rate);
            Synth.AddNoise(samples, rate, Curves.Hit(0.0005, 0.006), start, 0.04, 0.9, (uint)(20 + tick), filter);
            Synth.AddTone(samples, rate, Waveform.Square, Curves.Constant(900 + (tick * 160)), Curves.Hit(0.0005, 0.004), start, 0.03, 0.15);
        }

        var blip = new Adsr(0.01, 0.05, 0.6, 0.08);
        // The length is gate plus release, 0.26 + 0.08 = 0.34 s; a shorter one would cut off the
        // fade.
        Synth.AddTone(samples, rate, Waveform.Triangle, Curves.Glide(520, 1250, 0.25), Curves.Envelope(blip, 0.26), 0.02, 0.34, 0.35);
        return samples;
    }

    /// <summary>Aerosol spray: bright hiss with a little "pss" at the nozzle opening.</summary>
    private static float[] Paint(int rate)
    {
        var samples = Synth.Buffer(rate, 0.65);
        var spray = new Adsr(0.04, 0.08, 0.75, 0.15);
        Synth.AddNoise(samples, rate, Curves.Envelope(spray, 0.48), 0, 0.65, 0.8, 31, new BiquadFilter(FilterKind.Highpass, 3000, 0.7, rate));
        Synth.AddNoise(samples, rate, Curves.Hit(0.01, 0.05), 0, 0.2, 0.5, 32, new BiquadFilter(FilterKind.Bandpass, 6500, 2, rate));
        // Swings the cutoff between 6000 and 12000 Hz seven times a second, across both noise
        // layers.
        Synth.Sweep(samples, rate, FilterKind.Lowpass, t => 9000 + (3000 * Math.Sin(2 * Math.PI * 7 * t)), 0.7);
        return samples;
    }

    /// <summary>Cash register: a mechanical clack then two bright coin dings.</summary>
    private static float[] Cash(int rate)
    {
        var samples = Synth.Buffer(rate, 1.0);
        Synth.AddNoise(samples, rate, Curves.Hit(0.001, 0.012), 0, 0.06, 0.5, 41, new BiquadFilter(FilterKind.Bandpass, 1200, 1.5, rate));
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(240, 120, 0.04), Curves.Hit(0.001, 0.02), 0, 0.08, 0.4);
        Synth.AddBell(samples, rate, Pitch.Frequency(91), 0.05, 0.16, 0.45);
        // The fundamental would ring for 7 × 0.24 = 1.68 s, but AddRing stops at the buffer's end,
        // 0.87 s after this start.
        Synth.AddBell(samples, rate, Pitch.Frequency(96), 0.13, 0.24, 0.6);
        return samples;
    }
}
