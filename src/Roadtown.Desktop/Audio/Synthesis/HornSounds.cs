/*
 * Builds the horn clips entirely from oscillators and noise. Each recipe pairs a clip name with a
 * renderer that takes a sample rate and returns a new buffer. A renderer sizes its buffer to hold
 * the last release, adds its layers into it, then runs any filters or clipping over the finished
 * mix. That order matters, because the in-place filters change only what is already in the buffer.
 * Renderers share helpers but no state, since each render creates its own buffers and filters.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>One horn per vehicle kind, each with its own pitch and character.</summary>
internal static class HornSounds
{
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        Horn("horn_car", Car),
        Horn("horn_truck", Truck),
        Horn("horn_bus", Bus),
        Horn("horn_van", Van),
        Horn("horn_ambulance", Ambulance),
        Horn("horn_police", Police),
        Horn("horn_monster", Monster),
        Horn("horn_moto", Moto, 0.75f),
        Horn("horn_bmx", BicycleBell, 0.75f),
        Horn("horn_skate", Whistle, 0.7f),
    ];

    /// <summary>
    /// The false is the flag that the looping hiss in GarageSounds sets to true, so horns are
    /// one-shots and need no seamless ends.
    /// </summary>
    private static ClipRecipe Horn(string name, Func<int, float[]> render, float peak = ClipRecipe.DefaultPeak) =>
        new(name, SoundKind.Horn, SampleRates.Effects, false, render, peak);

    /// <summary>Classic two-tone car horn, a slightly sour major third.</summary>
    private static float[] Car(int rate)
    {
        var samples = Synth.Buffer(rate, 0.55);
        // 523 / 415 is about 1.26, some 14 cents wider than a pure 5:4 third. Gate plus release
        // ends at 0.45 + 0.06 = 0.51 s, leaving 0.04 s of buffer for the filters to ring out.
        Blast(samples, rate, [415, 523], Waveform.Saw, 0, 0.45, new Adsr(0.008, 0.05, 0.85, 0.06), 0.5);
        Voice(samples, rate, 1500, 2200);
        return samples;
    }

    /// <summary>Deep three-note air horn that swells as the pressure builds.</summary>
    private static float[] Truck(int rate)
    {
        var samples = Synth.Buffer(rate, 1.15);
        var envelope = new Adsr(0.06, 0.1, 0.9, 0.16);
        foreach (var pitch in new[] { 155.6, 196.0, 233.1 })
        {
            // Each note starts 6% flat (155.6 from about 146.3 Hz) and glides up in 0.09 s. The
            // tone runs for 1.1 s because gate and release need 0.9 + 0.16 = 1.06 s.
            Synth.AddTone(samples, rate, Waveform.Saw, Curves.Glide(pitch * 0.94, pitch, 0.09), Curves.Envelope(envelope, 0.9), 0, 1.1, 0.35);
        }

        // The air noise reuses the notes' envelope so it swells and stops with them, and goes in
        // before Voice so the horn body colours it too.
        Synth.AddNoise(samples, rate, Curves.Envelope(envelope, 0.9), 0, 1.1, 0.05, 51, new BiquadFilter(FilterKind.Bandpass, 900, 1.2, rate));
        Voice(samples, rate, 700, 1900);
        // Clipping comes after Voice, so the harmonics it creates are not removed by the 1900 Hz
        // cutoff.
        SignalOps.SoftClip(samples, 1.8);
        return samples;
    }

    private static float[] Bus(int rate)
    {
        var samples = Synth.Buffer(rate, 0.8);
        Blast(samples, rate, [277.2, 349.2], Waveform.Saw, 0, 0.64, new Adsr(0.02, 0.06, 0.85, 0.1), 0.45);
        // 138.6 Hz is half of 277.2, so this square wave sits an octave under the lower note and
        // must share its gate and envelope to fuse with it.
        Blast(samples, rate, [138.6], Waveform.Square, 0, 0.64, new Adsr(0.02, 0.06, 0.85, 0.1), 0.2);
        Voice(samples, rate, 1000, 1600);
        return samples;
    }

    private static float[] Van(int rate)
    {
        var samples = Synth.Buffer(rate, 0.5);
        Blast(samples, rate, [349.2, 440], Waveform.Square, 0, 0.38, new Adsr(0.006, 0.04, 0.8, 0.06), 0.4);
        Voice(samples, rate, 1300, 2400);
        return samples;
    }

    /// <summary>Two short air-horn blasts.</summary>
    private static float[] Ambulance(int rate)
    {
        var samples = Synth.Buffer(rate, 0.62);
        var envelope = new Adsr(0.015, 0.04, 0.85, 0.05);
        // The first blast is over at 0.2 + 0.05 = 0.25 s, so starting the second at 0.3 leaves a
        // short gap that keeps them distinct.
        foreach (var start in new[] { 0.0, 0.3 })
        {
            Blast(samples, rate, [370, 466.2], Waveform.Saw, start, 0.2, envelope, 0.45);
        }

        Voice(samples, rate, 1200, 2600);
        return samples;
    }

    /// <summary>The short electronic "bwoop" police cars use to clear the road.</summary>
    private static float[] Police(int rate)
    {
        var samples = Synth.Buffer(rate, 0.48);
        var envelope = new Adsr(0.01, 0.05, 0.9, 0.09);
        // The 0.3 s sweep is shorter than the 0.36 s gate, so the release starts only after the
        // rise is done and ends at 0.45 s, just inside the tone's 0.46 s.
        Synth.AddTone(samples, rate, Waveform.Square, Curves.Glide(420, 1350, 0.3), Curves.Envelope(envelope, 0.36), 0, 0.46, 0.5);
        new BiquadFilter(FilterKind.Lowpass, 3200, 0.8, rate).ProcessInPlace(samples);
        return samples;
    }

    /// <summary>Huge growling horn: a low chord with a rough flutter and some overdrive.</summary>
    private static float[] Monster(int rate)
    {
        var samples = Synth.Buffer(rate, 1.3);
        var envelope = new Adsr(0.05, 0.1, 0.9, 0.2);
        foreach (var pitch in new[] { 73.4, 92.5, 110.0 })
        {
            // The level factor swings between 0.5 and 1.0, 19 times a second. All three notes
            // start at t = 0 and so flutter in step, making the chord throb as one.
            Synth.AddTone(
                samples,
                rate,
                Waveform.Saw,
                Curves.Vibrato(Curves.Glide(pitch * 0.9, pitch, 0.12), 17, 25),
                t => envelope.Level(t, 1.05) * (0.75 + (0.25 * Math.Sin(2 * Math.PI * 19 * t))),
                0,
                1.28,
                0.4);
        }

        new BiquadFilter(FilterKind.Lowpass, 1300, 1.1, rate).ProcessInPlace(samples);
        // Driving the summed chord, not each note, makes the pitches distort against each other,
        // which is where the growl comes from.
        SignalOps.SoftClip(samples, 3);
        return samples;
    }

    /// <summary>Thin little scooter beep.</summary>
    private static float[] Moto(int rate)
    {
        var samples = Synth.Buffer(rate, 0.32);
        Blast(samples, rate, [740, 932], Waveform.Square, 0, 0.24, new Adsr(0.004, 0.03, 0.8, 0.04), 0.35);
        // The highpass corner sits just under the lower note (740 Hz), removing body without
        // losing the pitch.
        new BiquadFilter(FilterKind.Highpass, 700, 0.7, rate).ProcessInPlace(samples);
        new BiquadFilter(FilterKind.Lowpass, 4200, 0.7, rate).ProcessInPlace(samples);
        return samples;
    }

    /// <summary>Ring-ring: two quick strikes on a pair of slightly detuned bells that beat against each other.</summary>
    private static float[] BicycleBell(int rate)
    {
        var samples = Synth.Buffer(rate, 1.0);
        foreach (var start in new[] { 0.0, 0.055, 0.22, 0.275 })
        {
            // The two bells lie 22 Hz apart, so their fundamentals beat about 22 times a second.
            // Moving either pitch changes that shimmer.
            Synth.AddBell(samples, rate, 2350, start, 0.22, 0.4);
            Synth.AddBell(samples, rate, 2372, start, 0.2, 0.3);
        }

        return samples;
    }

    /// <summary>Two-note whistle, the second one with a trill, plus a little breath.</summary>
    private static float[] Whistle(int rate)
    {
        var samples = Synth.Buffer(rate, 0.6);
        var first = new Adsr(0.015, 0.03, 0.9, 0.03);
        var second = new Adsr(0.015, 0.05, 0.85, 0.08);
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(1500, 2300, 0.08), Curves.Envelope(first, 0.13), 0, 0.16, 0.6);
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Vibrato(Curves.Glide(1900, 2600, 0.06), 11, 60), Curves.Envelope(second, 0.28), 0.2, 0.36, 0.6);
        // One noise layer serves both notes. Its clock starts at 0, so the second envelope is
        // shifted by that note's 0.2 s start: t = 0.3 reads level 0.1 s into it. The switch at
        // 0.16 is where the first note's release ends (0.13 + 0.03).
        Synth.AddNoise(samples, rate, t => t < 0.16 ? first.Level(t, 0.13) : second.Level(t - 0.2, 0.28), 0, 0.56, 0.12, 61, new BiquadFilter(FilterKind.Bandpass, 2400, 2, rate));
        return samples;
    }

    /// <summary>
    /// Adds one note per pitch with the same timing, so they sound as a chord. The gain applies to
    /// each note, so more pitches give a louder sum.
    /// </summary>
    private static void Blast(float[] samples, int rate, double[] pitches, Waveform waveform, double start, double gate, Adsr envelope, double gain)
    {
        foreach (var pitch in pitches)
        {
            Synth.AddNote(samples, rate, waveform, pitch, start, gate, envelope, gain);
        }
    }

    /// <summary>The horn body: a resonance that gives the buzz its honk, then a cutoff to soften the top.</summary>
    private static void Voice(float[] samples, int rate, double resonance, double cutoff)
    {
        // The bandpass overwrites its input, so the unfiltered signal is copied first and 60% of
        // it is mixed back. Without it only the band around the resonance would remain.
        var dry = (float[])samples.Clone();
        new BiquadFilter(FilterKind.Bandpass, resonance, 1.5, rate).ProcessInPlace(samples);
        SignalOps.Add(samples, dry, 0, 0.6f);
        new BiquadFilter(FilterKind.Lowpass, cutoff, 0.7, rate).ProcessInPlace(samples);
    }
}
