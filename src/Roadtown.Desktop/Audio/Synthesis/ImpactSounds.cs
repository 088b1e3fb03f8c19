/*
 * Synthesizes one-shot impact and burst clips by layering short tones, filtered noise and bell
 * strikes. Each renderer fills a fresh buffer, with start offsets of a few milliseconds placing
 * the layers in time. Filters passed to AddNoise shape that layer alone, while Sweep and SoftClip
 * work on a whole buffer, so their position among the calls decides which layers they affect.
 * Noise and random choices use fixed seeds, which keeps each clip the same from one render to the
 * next.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Physical world sounds: crashes, explosions, nitro bursts and doors.</summary>
internal static class ImpactSounds
{
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("crash", SoundKind.Effect, SampleRates.Effects, false, Crash),
        new("explosion", SoundKind.Effect, SampleRates.Effects, false, Explosion),
        new("nitro", SoundKind.Effect, SampleRates.Effects, false, Nitro),
        new("door", SoundKind.Effect, SampleRates.Effects, false, Door, ClipLevels.Handling),
        new("board_pop", SoundKind.Effect, SampleRates.Effects, false, BoardPop, ClipLevels.Handling),
        new("board_land", SoundKind.Effect, SampleRates.Effects, false, BoardLand, ClipLevels.Handling),
    ];

    /// <summary>The tail of a board snapping on the ground as it jumps: a sharp wooden clack.</summary>
    private static float[] BoardPop(int rate)
    {
        var samples = Synth.Buffer(rate, 0.25);
        Synth.AddNoise(samples, rate, Curves.Hit(0.0005, 0.02), 0, 0.1, 0.9, 141, new BiquadFilter(FilterKind.Bandpass, 1900, 1.4, rate));
        // The quick fall from 620 to 380 Hz gives the noise burst a hollow, wooden body.
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(620, 380, 0.04), Curves.Hit(0.0005, 0.03), 0, 0.15, 0.5);
        return samples;
    }

    /// <summary>Four wheels and a deck landing together: a low thump with a short rattle.</summary>
    private static float[] BoardLand(int rate)
    {
        var samples = Synth.Buffer(rate, 0.45);
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(110, 60, 0.06), Curves.Hit(0.004, 0.06), 0, 0.32, 0.9);
        // The rattle enters at 5 ms, just after the thump's 4 ms attack, so the low hit leads.
        Synth.AddNoise(samples, rate, Curves.Hit(0.002, 0.04), 0.005, 0.25, 0.5, 142, new BiquadFilter(FilterKind.Lowpass, 900, 0.7, rate));
        return samples;
    }

    /// <summary>A body thud, crunching panels, a metallic clank and a few bits of glass.</summary>
    private static float[] Crash(int rate)
    {
        var samples = Synth.Buffer(rate, 0.9);
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(120, 45, 0.1), Curves.Hit(0.002, 0.12), 0, 0.6, 0.9);
        // Built once, outside the lambda below, because Grains fills a whole table on each call.
        // At 8 ms a grain, the 0.85 s of noise uses about 106 of its 1024 slots, so the pattern
        // does not repeat.
        var crunch = Grains(0.008, 0.9, 101);
        Synth.AddNoise(samples, rate, t => Curves.Hit(0.002, 0.22)(t) * crunch(t), 0, 0.85, 0.9, 102, new BiquadFilter(FilterKind.Bandpass, 1700, 0.6, rate));
        // The partials are not whole multiples of 420 (about 2.7 and 4.5 times), so they ring as
        // struck metal and not as a musical note.
        foreach (var partial in new[] { 420.0, 1130, 1870 })
        {
            Synth.AddTone(samples, rate, Waveform.Sine, Curves.Constant(partial), Curves.Hit(0.001, 0.11), 0.005, 0.6, 0.18);
        }

        var glass = new SeededRandom(103);
        for (var shard = 0; shard < 7; shard++)
        {
            // Arguments are evaluated left to right, so each shard draws its pitch first and its
            // start time second. Reordering the draws changes the glass.
            Synth.AddBell(samples, rate, glass.Range(2600, 5200), glass.Range(0.04, 0.35), 0.04, 0.07);
        }

        SignalOps.SoftClip(samples, 1.5);
        return samples;
    }

    /// <summary>Boom whose brightness collapses quickly, a sub drop and a crackling tail.</summary>
    private static float[] Explosion(int rate)
    {
        var samples = Synth.Buffer(rate, 2.0);
        // The boom gets its own buffer so the closing lowpass cannot dull the sub drop and
        // crackle.
        var boom = Synth.Buffer(rate, 2.0);
        Synth.AddNoise(boom, rate, Curves.Hit(0.005, 0.45), 0, 2.0, 1.0, 111);
        // The cutoff starts at 2710 Hz, is near 1066 Hz after 0.2 s and about 128 Hz after 1 s,
        // settling towards 110.
        Synth.Sweep(boom, rate, FilterKind.Lowpass, t => 110 + (2600 * Math.Exp(-t / 0.2)), 0.9);
        SignalOps.Add(samples, boom, 0, 2.2f);
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(75, 30, 0.6), Curves.Hit(0.006, 0.35), 0, 1.8, 0.8);
        // With a density of 0.25 about three grains in four are silent, which leaves separate
        // crackles where the 0.9 used in Crash gives a dense crunch.
        var crackle = Grains(0.012, 0.25, 112);
        Synth.AddNoise(samples, rate, t => Curves.Hit(0.05, 0.5)(t) * crackle(t), 0.05, 1.9, 0.35, 113, new BiquadFilter(FilterKind.Bandpass, 2800, 0.9, rate));
        SignalOps.SoftClip(samples, 2);
        return samples;
    }

    /// <summary>Nitro whoosh: a noise band sweeping upwards over a low rush.</summary>
    private static float[] Nitro(int rate)
    {
        var samples = Synth.Buffer(rate, 1.1);
        var envelope = new Adsr(0.2, 0.3, 0.6, 0.35);
        Synth.AddNoise(samples, rate, Curves.Envelope(envelope, 0.7), 0, 1.1, 1.0, 121);
        // This filters everything in the buffer so far, so the low rush and the rising whine must
        // be added after it to keep their own spectrum.
        Synth.Sweep(samples, rate, FilterKind.Bandpass, Curves.Ease(350, 3200, 0, 0.75), 1.3);
        Synth.AddNoise(samples, rate, Curves.Envelope(envelope, 0.7), 0, 1.1, 0.25, 122, new BiquadFilter(FilterKind.Lowpass, 220, 0.7, rate));
        Synth.AddTone(samples, rate, Waveform.Triangle, Curves.Glide(380, 1300, 0.7), Curves.Envelope(envelope, 0.7), 0, 1.1, 0.05);
        return samples;
    }

    /// <summary>Car door: latch click, heavy thunk and a short body rattle.</summary>
    private static float[] Door(int rate)
    {
        var samples = Synth.Buffer(rate, 0.45);
        // The layers follow the door's motion: latch click at 0, thunk and body noise at 12 ms,
        // panel ring at 15 ms, and a fainter, brighter click at 45 ms.
        Synth.AddNoise(samples, rate, Curves.Hit(0.0003, 0.004), 0, 0.03, 0.5, 131, new BiquadFilter(FilterKind.Bandpass, 2500, 2, rate));
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(140, 70, 0.05), Curves.Hit(0.001, 0.05), 0.012, 0.4, 0.9);
        Synth.AddNoise(samples, rate, Curves.Hit(0.001, 0.04), 0.012, 0.3, 0.7, 132, new BiquadFilter(FilterKind.Lowpass, 500, 0.7, rate));
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Constant(320), Curves.Hit(0.001, 0.03), 0.015, 0.25, 0.2);
        Synth.AddNoise(samples, rate, Curves.Hit(0.0003, 0.003), 0.045, 0.02, 0.25, 133, new BiquadFilter(FilterKind.Bandpass, 3200, 2, rate));
        return samples;
    }

    /// <summary>Random loudness that changes every grain: turns smooth noise into crunch and crackle.</summary>
    private static Func<double, double> Grains(double grainSeconds, double density, uint seed)
    {
        var random = new SeededRandom(seed);
        var levels = new double[1024];
        for (var i = 0; i < levels.Length; i++)
        {
            // Silent grains draw no loudness, so changing the density also shifts the random
            // values of later grains.
            levels[i] = random.Chance(density) ? random.NextUnit() : 0;
        }

        // Truncation holds one level for a whole grain: with 0.008 s grains, t = 0.02 gives 2.5
        // and reads slot 2. The modulo wraps after 1024 grains, and t must not be negative, as
        // that could give a negative index.
        return t => levels[(int)(t / grainSeconds) % levels.Length];
    }
}
