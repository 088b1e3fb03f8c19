/*
 * Tries ClickDetector and LoudnessMeter on synthetic signals, so that a failing clip test can be
 * blamed on the clip and not on the meter. Make builds the named signals for the detector, and
 * Sine supplies the tones for both meters. All signals share one sample rate.
 */
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

/// <summary>The meters the sound checks rely on, tried on signals whose answer is known.</summary>
public sealed class MeasuringToolTests
{
    private const int Rate = 44100;

    public static TheoryData<string, bool> Signals => new()
    {
        { "clean sine", false },
        { "white noise", false },
        { "buzzing saw", false },
        { "sine with a small step", true },
        { "tone cut off mid-swing", true },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void The_click_detector_hears_steps_and_cut_offs_but_not_tones_or_noise(string signal, bool clicks)
    {
        var (ratio, _) = ClickDetector.WorstKink(Make(signal), Rate);

        // Compares both ways, so a false alarm on a harmless signal fails just like a missed
        // click.
        Assert.Equal(clicks, ratio >= ClickDetector.Audible);
    }

    [Fact]
    public void The_loudness_meter_reads_a_full_scale_997_hz_sine_as_minus_3_lufs()
    {
        var sine = Sine(997, 1.0, 1.0);

        Assert.InRange(LoudnessMeter.Measure(sine, Rate), -3.3, -2.7);
    }

    [Fact]
    public void The_loudness_meter_ignores_silence_after_the_sound()
    {
        var tone = Sine(440, 0.5, 0.4);
        // The buffer is three times the tone's length, so two thirds is silence. A plain average
        // over it would read about 4.8 dB lower, far outside the 0.5 allowed.
        var withTail = new float[tone.Length * 3];
        tone.CopyTo(withTail, 0);

        Assert.Equal(LoudnessMeter.Measure(tone, Rate), LoudnessMeter.Measure(withTail, Rate), 0.5);
    }

    [Fact]
    public void The_loudness_meter_counts_deep_bass_for_less_than_the_midrange()
    {
        // Both tones have the same amplitude, so the gap of at least 3 can come only from the
        // meter's frequency weighting.
        Assert.True(LoudnessMeter.Measure(Sine(40, 0.5, 1.0), Rate) < LoudnessMeter.Measure(Sine(1000, 0.5, 1.0), Rate) - 3);
    }

    private static float[] Make(string signal)
    {
        switch (signal)
        {
            case "clean sine":
                return Sine(440, 0.5, 0.5);
            case "white noise":
                // The fixed seed gives the same noise on each run, so the verdict cannot vary.
                var random = new Random(1);
                return [.. Enumerable.Range(0, Rate / 2).Select(_ => (float)(0.3 * (random.NextDouble() - 0.5)))];
            case "buzzing saw":
                // The wave drops by 0.5 about 110 times a second. Those drops are far larger than
                // the 0.02 step below, yet must not count as clicks, because they are normal for
                // their surroundings.
                return [.. Enumerable.Range(0, Rate / 2).Select(i => (float)(0.5 * ((i * 110.0 / Rate % 1.0) - 0.5)))];
            case "sine with a small step":
                var stepped = Sine(440, 0.5, 0.5);
                for (var i = stepped.Length / 2; i < stepped.Length; i++)
                {
                    // Raises the second half by less than the sine's own steepest step of about
                    // 0.031 per sample, so looking at step size alone would not find it.
                    stepped[i] += 0.02f;
                }

                return stepped;
            default:
                // Handles the cut-off tone, and also any name not listed above. 0.27 s at 150 Hz
                // is 40.5 cycles, so the tone stops near a zero crossing: the level hardly jumps,
                // but the slope breaks off into silence.
                var cut = new float[Rate / 2];
                Sine(150, 0.05, 0.27).CopyTo(cut, 0);
                return cut;
        }
    }

    private static float[] Sine(double hz, double amplitude, double seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate)))];
}
