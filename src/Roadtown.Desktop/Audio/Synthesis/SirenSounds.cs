namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Emergency sirens; both loop for as long as the vehicle keeps them on.</summary>
internal static class SirenSounds
{
    public static IEnumerable<ClipRecipe> Recipes { get; } =
    [
        new("siren_police", SoundKind.Siren, SampleRates.Effects, true, PoliceWail),
        new("siren_ambulance", SoundKind.Siren, SampleRates.Effects, true, AmbulanceHiLo),
    ];

    /// <summary>The rising and falling wail.</summary>
    private static float[] PoliceWail(int rate)
    {
        const double period = 3.6;
        var samples = Synth.Buffer(rate, period);
        double Frequency(double t) => 620 + (860 * (0.5 - (0.5 * Math.Cos(2 * Math.PI * t / period))));
        Synth.AddLoopTone(samples, rate, Waveform.Square, Frequency, Curves.Constant(1), 0.4);
        Synth.AddLoopTone(samples, rate, Waveform.Triangle, Frequency, Curves.Constant(1), 0.6);
        Speaker(samples, rate);
        return samples;
    }

    /// <summary>Two alternating tones, "nee-naw", with quick glides between them.</summary>
    private static float[] AmbulanceHiLo(int rate)
    {
        const double period = 1.4;
        const double glide = 0.025;
        const double high = 960;
        const double low = 770;
        var samples = Synth.Buffer(rate, period);

        // The tone changes at a quarter and three quarters of the loop, so the seam sits in the middle of the high note.
        double Highness(double t) => t < period / 2
            ? 1 - SmoothStep((t - (period / 4)) / glide)
            : SmoothStep((t - (period * 3 / 4)) / glide);
        double Frequency(double t) => low * Math.Pow(high / low, Highness(t));

        Synth.AddLoopTone(samples, rate, Waveform.Square, Frequency, Curves.Constant(1), 0.45);
        Synth.AddLoopTone(samples, rate, Waveform.Sine, Frequency, Curves.Constant(1), 0.5);
        Speaker(samples, rate);
        return samples;
    }

    /// <summary>Horn-loudspeaker colour, filtered as a loop so the seam stays clean.</summary>
    private static void Speaker(float[] samples, int rate)
    {
        new BiquadFilter(FilterKind.Lowpass, 3800, 0.9, rate).ProcessLoop(samples);
        new BiquadFilter(FilterKind.Highpass, 300, 0.7, rate).ProcessLoop(samples);
    }

    private static double SmoothStep(double u)
    {
        var x = Math.Clamp(u + 0.5, 0.0, 1.0);
        return x * x * (3 - (2 * x));
    }
}
