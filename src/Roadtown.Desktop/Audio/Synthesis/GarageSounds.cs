namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Garage loops: the air hiss of the suspension being raised or lowered.</summary>
internal static class GarageSounds
{
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("suspension_hiss", SoundKind.Engine, SampleRates.Effects, true, Hiss, ClipLevels.Handling),
    ];

    /// <summary>One second of bright pneumatic hiss with a slow flutter, seamless when looped.</summary>
    private static float[] Hiss(int rate)
    {
        var samples = Synth.Buffer(rate, 1.0);
        Synth.AddNoise(samples, rate, t => 0.8 + (0.2 * Math.Sin(2 * Math.PI * 3 * t)), 0, 1.0, 0.7, 71);
        new BiquadFilter(FilterKind.Highpass, 2400, 0.7, rate).ProcessLoop(samples);
        new BiquadFilter(FilterKind.Lowpass, 9000, 0.7, rate).ProcessLoop(samples);
        return samples;
    }
}
