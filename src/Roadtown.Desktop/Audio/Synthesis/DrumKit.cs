/*
 * Renders a set of drum sounds in the constructor and hands them out by key. The private methods
 * shape tones and filtered noise into a buffer, and Level then fades the tail and sets the peak,
 * which fixes the balance between the drums. Sound returns the stored array itself, so a caller
 * must only read it: a write would change every later hit of that drum.
 */
namespace Roadtown.Desktop.Audio.Synthesis;

/// <summary>Synthesized drum one-shots, rendered once per song and then mixed at every hit.</summary>
internal sealed class DrumKit
{
    private readonly Dictionary<DrumSound, float[]> _sounds = [];

    /// <summary>
    /// Offsetting the seed gives each drum its own noise seed. The last argument of Level is the
    /// drum's peak, so the kick at 1.0 stands out and the shaker at 0.22 sits far back.
    /// </summary>
    public DrumKit(int sampleRate, uint seed)
    {
        _sounds[DrumSound.Kick] = Level(Kick(sampleRate, seed), 1.0f);
        _sounds[DrumSound.Snare] = Level(Snare(sampleRate, seed + 1), 0.75f);
        _sounds[DrumSound.Clap] = Level(Clap(sampleRate, seed + 2), 0.7f);
        _sounds[DrumSound.ClosedHat] = Level(Hat(sampleRate, seed + 3, 0.022, 0.1), 0.32f);
        _sounds[DrumSound.OpenHat] = Level(Hat(sampleRate, seed + 4, 0.12, 0.4), 0.3f);
        _sounds[DrumSound.Shaker] = Level(Shaker(sampleRate, seed + 5), 0.22f);
        _sounds[DrumSound.Crash] = Level(Crash(sampleRate, seed + 6), 0.35f);
    }

    /// <summary>
    /// A drum without an entry throws KeyNotFoundException, so a new DrumSound value needs a line
    /// in the constructor before a pattern may use it.
    /// </summary>
    public float[] Sound(DrumSound sound) => _sounds[sound];

    /// <summary>
    /// The pitch drops from 46 + 120 = 166 Hz at the start to about 90 Hz after 30 ms and settles
    /// near 46 Hz; a very short burst of noise adds the click of the beater.
    /// </summary>
    private static float[] Kick(int rate, uint seed)
    {
        var samples = Synth.Buffer(rate, 0.45);
        Synth.AddTone(samples, rate, Waveform.Sine, t => 46 + (120 * Math.Exp(-t / 0.03)), Curves.Hit(0.001, 0.16), 0, 0.45);
        Synth.AddNoise(samples, rate, Curves.Hit(0.0005, 0.004), 0, 0.02, 0.3, seed, new BiquadFilter(FilterKind.Lowpass, 3000, 0.7, rate));
        return samples;
    }

    private static float[] Snare(int rate, uint seed)
    {
        var samples = Synth.Buffer(rate, 0.3);
        Synth.AddTone(samples, rate, Waveform.Sine, Curves.Glide(230, 180, 0.03), Curves.Hit(0.001, 0.05), 0, 0.3, 0.55);
        Synth.AddNoise(samples, rate, Curves.Hit(0.001, 0.09), 0, 0.3, 0.75, seed, new BiquadFilter(FilterKind.Highpass, 1400, 0.7, rate));
        return samples;
    }

    private static float[] Clap(int rate, uint seed)
    {
        var samples = Synth.Buffer(rate, 0.35);
        // The modulo restarts the decay every 10 ms, giving three quick bursts before the longer
        // tail: just before 0.01 s the level is down to about 0.04, then it jumps back to 1.
        static double Bursts(double t) => t < 0.03
            ? Math.Exp(-(t % 0.01) / 0.003)
            : 0.8 * Math.Exp(-(t - 0.03) / 0.09);
        Synth.AddNoise(samples, rate, Bursts, 0, 0.35, 1.0, seed, new BiquadFilter(FilterKind.Bandpass, 1200, 1.1, rate));
        return samples;
    }

    /// <summary>
    /// The decay is a time constant and the seconds the buffer length, which is how the same noise
    /// shape serves both the closed and the open hat.
    /// </summary>
    private static float[] Hat(int rate, uint seed, double decay, double seconds)
    {
        var samples = Synth.Buffer(rate, seconds);
        Synth.AddNoise(samples, rate, Curves.Hit(0.0005, decay), 0, seconds, 1.0, seed, new BiquadFilter(FilterKind.Highpass, 6500, 0.8, rate));
        return samples;
    }

    private static float[] Shaker(int rate, uint seed)
    {
        var samples = Synth.Buffer(rate, 0.09);
        Synth.AddNoise(samples, rate, t => t < 0.012 ? t / 0.012 : Math.Exp(-(t - 0.012) / 0.025), 0, 0.09, 1.0, seed, new BiquadFilter(FilterKind.Bandpass, 5500, 1.2, rate));
        return samples;
    }

    private static float[] Crash(int rate, uint seed)
    {
        var samples = Synth.Buffer(rate, 1.6);
        Synth.AddNoise(samples, rate, Curves.Hit(0.001, 0.5), 0, 1.6, 1.0, seed, new BiquadFilter(FilterKind.Highpass, 3500, 0.7, rate));
        return samples;
    }

    /// <summary>
    /// Works in place. There is no fade-in, to keep the attack sharp, while the last quarter fades
    /// out because decays such as the crash still hold about 4% at the buffer's end. Normalizing
    /// comes last so that the peak is measured on the faded sound.
    /// </summary>
    private static float[] Level(float[] samples, float peak)
    {
        SignalOps.FadeEdges(samples, 0, samples.Length / 4);
        SignalOps.Normalize(samples, peak);
        return samples;
    }
}
