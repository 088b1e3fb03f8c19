/*
 * Builds the looping engine and bicycle clips. Render makes a motor from an EngineVoice: it stamps
 * a ringing pulse at each firing, adds noise that follows those firings and a low sine, then
 * filters the sum. WheelWhir and Pedalling shape filtered noise with slow swells and stamp short
 * clicks over it. Loops get no edge fades in ClipRecipe.Create, so the seam has to match by
 * itself: periodic parts repeat a whole number of times, noise goes through ProcessLoop and
 * overhanging sounds are added with AddWrapped.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>
/// Engine loops at a steady speed. The player pitches them up and down with the throttle, so each loop
/// holds a whole number of engine cycles and every firing that rings past the end continues at the start.
/// </summary>
internal static class EngineSounds
{
    /// <summary>
    /// 26 cycles at 26 Hz make a loop of one second, with four evenly spaced firings per cycle, or
    /// 104 a second. FiringLevels is indexed together with FiringOffsets and needs a value for each
    /// offset; the slightly unequal levels keep the cycle audible.
    /// </summary>
    private static readonly EngineVoice CarEngine = new(
        CycleHz: 26,
        Cycles: 26,
        FiringOffsets: [0, 0.25, 0.5, 0.75],
        FiringLevels: [1, 0.9, 0.96, 0.88],
        Resonances: [(110, 0.008, 1.0), (260, 0.004, 0.5), (540, 0.002, 0.2)],
        Roughness: 0.08,
        NoiseLevel: 0.25,
        NoiseCutoff: 1500,
        SubLevel: 0.25,
        Cutoff: 2600,
        Seed: 71);

    /// <summary>
    /// 24 cycles at 15 Hz last 1.6 s. Six even firings per cycle give 90 a second, with lower,
    /// longer resonances than the car's.
    /// </summary>
    private static readonly EngineVoice TruckEngine = new(
        CycleHz: 15,
        Cycles: 24,
        FiringOffsets: [0, 1 / 6.0, 2 / 6.0, 3 / 6.0, 4 / 6.0, 5 / 6.0],
        FiringLevels: [1, 0.86, 0.95, 0.84, 1, 0.9],
        Resonances: [(68, 0.014, 1.0), (150, 0.007, 0.6), (1400, 0.0015, 0.3)],
        Roughness: 0.14,
        NoiseLevel: 0.45,
        NoiseCutoff: 2200,
        SubLevel: 0.35,
        Cutoff: 3000,
        Seed: 72);

    /// <summary>
    /// Firings at 0 and 0.4 leave gaps of 0.4 and 0.6 of a cycle, which gives an uneven beat.
    /// </summary>
    private static readonly EngineVoice MotoEngine = new(
        CycleHz: 38,
        Cycles: 38,
        FiringOffsets: [0, 0.4],
        FiringLevels: [1, 0.85],
        Resonances: [(180, 0.005, 1.0), (420, 0.003, 0.6), (900, 0.0015, 0.3)],
        Roughness: 0.1,
        NoiseLevel: 0.3,
        NoiseCutoff: 3000,
        SubLevel: 0.2,
        Cutoff: 4200,
        Seed: 73);

    /// <summary>The motor engines by clip name (the bicycle's whir has no engine speed).</summary>
    public static IReadOnlyList<(string Name, EngineVoice Voice)> Engines { get; } =
    [
        ("engine_car", CarEngine),
        ("engine_truck", TruckEngine),
        ("engine_moto", MotoEngine),
    ];

    /// <summary>
    /// Static initializers run in textual order, so the voices and Engines must stay above this
    /// list; moved below it, Engines would still be null here.
    /// </summary>
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        .. Engines.Select(engine => new ClipRecipe(engine.Name, SoundKind.Engine, SampleRates.Effects, true, rate => Render(engine.Voice, rate))),
        new("engine_bmx", SoundKind.Engine, SampleRates.Effects, true, WheelWhir),
        new("bmx_pedal", SoundKind.Engine, SampleRates.Effects, true, Pedalling),
    ];

    private static float[] Render(EngineVoice voice, int rate)
    {
        var length = (int)Math.Round(voice.Cycles * rate / voice.CycleHz);
        var samples = new float[length];
        // Taken from the rounded length, not from CycleHz, so that the cycles fill the buffer
        // exactly and rounding leaves no gap at the seam.
        var cycleLength = (double)length / voice.Cycles;
        var pulse = FiringPulse(voice, rate);
        // The puff is sized by the average spacing of the firings, even where the offsets are
        // uneven.
        var puff = PuffShape(cycleLength / voice.FiringOffsets.Length);
        var puffs = new float[length];
        var random = new SeededRandom(voice.Seed);
        for (var cycle = 0; cycle < voice.Cycles; cycle++)
        {
            for (var firing = 0; firing < voice.FiringOffsets.Length; firing++)
            {
                // Jitters the timing by up to 5% of Roughness, in cycles: for the car 0.08 * 0.05
                // = 0.004 of a cycle at a draw of 1. The first firing can thus start below zero,
                // which AddWrapped has to carry to the loop's end. The timing draw comes before
                // the level draw, and swapping them changes the sound.
                var start = (cycle + voice.FiringOffsets[firing] + (random.NextSigned() * voice.Roughness * 0.05)) * cycleLength;
                var level = voice.FiringLevels[firing] * (1 + (random.NextSigned() * voice.Roughness));
                SignalOps.AddWrapped(samples, pulse, (int)Math.Round(start), (float)level);
                SignalOps.AddWrapped(puffs, puff, (int)Math.Round(start), 1f);
            }
        }

        // The noise needs the puffs of all firings, so it comes after the loops. The lowpass runs
        // last to cover pulses, noise and sine alike.
        AddExhaustNoise(samples, voice, rate, puffs);
        Synth.AddLoopTone(samples, rate, Waveform.Sine, Curves.Constant(voice.CycleHz), Curves.Constant(1), voice.SubLevel);
        new BiquadFilter(FilterKind.Lowpass, voice.Cutoff, 0.7, rate).ProcessLoop(samples);
        return samples;
    }

    /// <summary>
    /// Sums decaying sines, each lasting six of its time constants, by when it has fallen to about
    /// 0.25%. The slowest one sets the length: 0.008 * 6 = 48 ms for the car, longer than the gap
    /// between firings, so pulses overlap.
    /// </summary>
    private static float[] FiringPulse(EngineVoice voice, int rate)
    {
        var longest = voice.Resonances.Max(resonance => resonance.Decay);
        var pulse = new float[(int)(longest * 6 * rate)];
        foreach (var (hz, decay, level) in voice.Resonances)
        {
            Synth.AddTone(pulse, rate, Waveform.Sine, Curves.Constant(hz), Curves.Hit(0.0006, decay), 0, decay * 6, level);
        }

        return pulse;
    }

    /// <summary>Loudness of the exhaust puff after one firing: quick rise, then fading over the firing's share of the cycle.</summary>
    private static float[] PuffShape(double firingLength)
    {
        // Twice the firing length, so a puff runs on under the next one instead of being cut. It
        // has decayed to about 4% when the next firing is due at x = 1.
        var shape = new float[(int)(firingLength * 2)];
        for (var i = 0; i < shape.Length; i++)
        {
            var x = i / firingLength;
            shape[i] = (float)(x < 0.05 ? x / 0.05 : Math.Exp(-(x - 0.05) / 0.3));
        }

        return shape;
    }

    /// <summary>Filtered noise that puffs with every firing.</summary>
    private static void AddExhaustNoise(float[] samples, EngineVoice voice, int rate, float[] puffs)
    {
        // The offset keeps the noise seed apart from the one that drives the firing jitter.
        var noise = Synth.Noise(samples.Length, voice.Seed + 100);
        new BiquadFilter(FilterKind.Lowpass, voice.NoiseCutoff, 0.7, rate).ProcessLoop(noise);
        for (var i = 0; i < samples.Length; i++)
        {
            // Overlapping puffs can add up to more than 1, hence the cap. The noise never drops
            // below 35% of NoiseLevel: for the car it moves between 0.0875 and 0.25.
            samples[i] += (float)(noise[i] * voice.NoiseLevel * (0.35 + (0.65 * Math.Min(puffs[i], 1f))));
        }
    }

    /// <summary>Coasting bicycle: tyre hum that swells with each wheel turn and the quiet tick of the freewheel.</summary>
    private static float[] WheelWhir(int rate)
    {
        // Three turns and 24 ticks fit the loop exactly, eight ticks to a turn. Changing either to
        // a fraction would break the rhythm at the seam.
        const double seconds = 1.0;
        const int wheelTurns = 3;
        const int ticks = 24;
        var samples = Synth.Buffer(rate, seconds);

        var hum = Synth.Noise(samples.Length, 81);
        new BiquadFilter(FilterKind.Bandpass, 650, 1.4, rate).ProcessLoop(hum);
        var rumble = Synth.Noise(samples.Length, 82);
        new BiquadFilter(FilterKind.Lowpass, 160, 0.7, rate).ProcessLoop(rumble);
        for (var i = 0; i < samples.Length; i++)
        {
            // Swings between 0.6 and 1.0 once per wheel turn and shapes only the hum; the rumble
            // stays level.
            var turn = 0.8 + (0.2 * Math.Sin(2 * Math.PI * wheelTurns * i / samples.Length));
            samples[i] = (float)((hum[i] * turn) + (rumble[i] * 0.8));
        }

        var tick = new float[(int)(0.01 * rate)];
        Synth.AddNoise(tick, rate, Curves.Hit(0.0003, 0.0015), 0, 0.01, 0.5, 83, new BiquadFilter(FilterKind.Bandpass, 3200, 3, rate));
        for (var i = 0; i < ticks; i++)
        {
            // Multiplying before dividing rounds each position on its own, so no error builds up
            // over the loop.
            SignalOps.AddWrapped(samples, tick, i * samples.Length / ticks, 1f);
        }

        return samples;
    }

    /// <summary>
    /// Pedalling hard: the chain's rollers rattling over the sprocket, a push on each crank (two a turn, two turns in
    /// the loop) and the tyres' hum under them.
    /// </summary>
    private static float[] Pedalling(int rate)
    {
        // Two crank turns in 1.2 s give four pushes and 50 roller passes, all whole numbers, so
        // both modulations return to their starting value at the seam.
        const double seconds = 1.2;
        const int crankTurns = 2;
        const int pushes = crankTurns * 2;
        const int rollers = crankTurns * 25;
        var samples = Synth.Buffer(rate, seconds);

        var hum = Synth.Noise(samples.Length, 91);
        new BiquadFilter(FilterKind.Bandpass, 520, 1.2, rate).ProcessLoop(hum);
        var chain = Synth.Noise(samples.Length, 92);
        new BiquadFilter(FilterKind.Bandpass, 2400, 2.5, rate).ProcessLoop(chain);
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = (double)i / samples.Length;
            // The squared sine peaks once per push and ranges from 0.55 to 1.0. It is lowest where
            // a push begins, at phases 0, 0.25, 0.5 and 0.75, and highest halfway between.
            var push = 0.55 + (0.45 * Math.Pow(Math.Sin(Math.PI * pushes * phase), 2));
            // Runs from 0 to 1, so the chain falls silent between rollers while the hum carries
            // on.
            var roller = 0.5 + (0.5 * Math.Cos(2 * Math.PI * rollers * phase));
            samples[i] = (float)((hum[i] * push * 0.9) + (chain[i] * roller * push * 0.35));
        }

        var clack = new float[(int)(0.03 * rate)];
        Synth.AddNoise(clack, rate, Curves.Hit(0.001, 0.006), 0, 0.03, 0.4, 93, new BiquadFilter(FilterKind.Bandpass, 900, 1.5, rate));
        // The clacks land on the low points of the push curve, marking the start of each swell.
        for (var i = 0; i < pushes; i++)
        {
            SignalOps.AddWrapped(samples, clack, i * samples.Length / pushes, 1f);
        }

        return samples;
    }
}
