/*
 * Tests the building blocks of the synthesizer one by one: envelope, filter, loop operations,
 * scales and the beat clock. Expected values are worked out by hand, or judged by LoopSeam where
 * the result is a loop. Sine and Burst make the inputs, and Amplitude reads a filter's gain by
 * relying on the fixed level that Sine uses.
 */
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

public sealed class SynthesisToolkitTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.5, 0.6)]
    [InlineData(1.0, 0.6)]
    [InlineData(1.1, 0.15)]
    [InlineData(1.2, 0.0)]
    [InlineData(5.0, 0.0)]
    public void Adsr_rises_settles_and_releases_to_exactly_zero(double time, double expected)
    {
        var envelope = new Adsr(Attack: 0.1, Decay: 0.2, Sustain: 0.6, Release: 0.2);

        // The gate closes at 1.0 and release lasts 0.2, so 1.1 is halfway through it. The expected
        // 0.15 is a quarter of the sustain level, where a straight line would give 0.3: the
        // release is curved, while the attack is linear.
        Assert.Equal(expected, envelope.Level(time, gate: 1.0), 6);
    }

    [Theory]
    [InlineData("Lowpass", 100, 0.9, 1.1)]
    [InlineData("Lowpass", 10000, 0.0, 0.05)]
    [InlineData("Highpass", 100, 0.0, 0.05)]
    [InlineData("Highpass", 10000, 0.9, 1.1)]
    [InlineData("Bandpass", 1000, 0.9, 1.1)]
    [InlineData("Bandpass", 10000, 0.0, 0.2)]
    public void Biquad_passes_and_stops_the_right_frequencies(string kind, double toneHz, double lowestGain, double highestGain)
    {
        var filter = new BiquadFilter(Enum.Parse<FilterKind>(kind), cutoff: 1000, q: 0.707, Rate);
        var tone = Sine(toneHz, Rate);

        filter.ProcessInPlace(tone);

        // Measures only the second half second, after the filter has settled, because its start-up
        // transient would distort the peak.
        Assert.InRange(Amplitude(tone.AsSpan(Rate / 2)), lowestGain, highestGain);
    }

    [Theory]
    [InlineData("tone with an uneven frequency")]
    [InlineData("sweeping tone")]
    [InlineData("note ringing past the end")]
    [InlineData("echo")]
    [InlineData("filter")]
    public void Loop_building_blocks_join_seamlessly(string block)
    {
        var loop = new float[Rate];
        switch (block)
        {
            case "tone with an uneven frequency":
                // 441.37 cycles do not fit into the one-second loop, so a plain oscillator would
                // end partway through a cycle and jump.
                Synth.AddLoopTone(loop, Rate, Waveform.Sine, Curves.Constant(441.37), Curves.Constant(1), 0.8);
                break;
            case "sweeping tone":
                // The frequency swings between 190 and 810 Hz and comes back to its start after
                // one second, so only the phase can break the seam.
                Synth.AddLoopTone(loop, Rate, Waveform.Triangle, t => 500 + (310 * Math.Sin(2 * Math.PI * t)), Curves.Constant(1), 0.8);
                break;
            case "note ringing past the end":
                // Starts 1000 samples before the end, so the second half of the 2000-sample burst
                // must wrap round to the beginning.
                SignalOps.AddWrapped(loop, Burst(), Rate - 1000, 1f);
                break;
            case "echo":
                SignalOps.Add(loop, Burst(), Rate / 2, 1f);
                // The echoes come 13230 samples apart. From 22050 the first falls at 35280 and the
                // second at 48510, past the end, so it has to reappear at 4410.
                SignalOps.AddLoopEcho(loop, (int)(Rate * 0.3), feedback: 0.5, mix: 0.5);
                break;
            default:
                // 4410 samples hold exactly 45 and 450 cycles, so the input already loops cleanly.
                // A break after filtering could come only from the filter starting without the
                // state it has at the loop's end.
                var tones = Sine(450, Rate / 10);
                var overtone = Sine(4500, Rate / 10);
                for (var i = 0; i < tones.Length; i++)
                {
                    tones[i] += 0.3f * overtone[i];
                }

                new BiquadFilter(FilterKind.Lowpass, 800, 2, Rate).ProcessLoop(tones);
                loop = tones;
                break;
        }

        Assert.True(LoopSeam.IsSeamless(loop), $"seam jump is {LoopSeam.JumpRatio(loop):F2}x the largest nearby step");
    }

    /// <summary>
    /// Tests LoopSeam itself. At 441.3 Hz the last cycle is cut at 0.3, and the jump is about 15
    /// times the nearby steps. Silence passes because its jump is zero and the divisor has a floor.
    /// </summary>
    [Theory]
    [InlineData(441.0, true)]
    [InlineData(441.3, false)]
    [InlineData(0.0, true)]
    public void Seam_check_tells_a_whole_number_of_cycles_from_a_cut_one(double hz, bool seamless)
    {
        Assert.Equal(seamless, LoopSeam.IsSeamless(Sine(hz, Rate)));
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(2, 64)]
    [InlineData(7, 72)]
    [InlineData(9, 76)]
    [InlineData(-1, 59)]
    [InlineData(-7, 48)]
    public void Scale_degrees_map_to_notes_across_octaves(int degree, int note)
    {
        // Seven degrees make an octave, so 9 is degree 2 an octave up: 60 + 12 + 4. Negative
        // degrees need rounding down, which C# integer division does not do: -1 is the seventh
        // degree of the octave below, 59.
        Assert.Equal(note, MusicalScale.Major.Note(60, degree));
    }

    [Theory]
    [InlineData(-1, 0, -2, 10, 0)]
    [InlineData(-2, 0, -2, 10, 0)]
    [InlineData(-2, 0, -10, 10, -3)]
    [InlineData(9, 4, -2, 10, 8)]
    [InlineData(5, 3, -2, 10, 5)]
    public void Nearest_chord_tone_stays_within_the_allowed_range(int degree, int chordRoot, int lowest, int highest, int expected)
    {
        // On root 0 the chord tones include -3, 0, 2 and 4. Degree -2 is nearest to -3, but a
        // lowest of -2 rules that out and the answer becomes 0; with -10 allowed it is -3.
        Assert.Equal(expected, MusicalScale.NearestChordTone(degree, chordRoot, rootOnly: false, lowest, highest));
    }

    [Theory]
    [InlineData(0.0, 0.0, 0)]
    [InlineData(0.5, 0.0, 5000)]
    [InlineData(0.5, 0.2, 7000)]
    [InlineData(1.5, 0.2, 17000)]
    [InlineData(8.0, 0.0, 0)]
    [InlineData(-1.0, 0.0, 70000)]
    public void Beat_clock_swings_off_beats_and_wraps_round_the_loop(double beat, double swing, int expectedSample)
    {
        // One beat is 10000 samples and the loop 80000. A swing of 0.2 delays an off-beat by 2000,
        // so beat 0.5 moves from 5000 to 7000. Beat 8 wraps to 0, and beat -1 to 70000.
        var clock = new BeatClock(bpm: 60, sampleRate: 10000, beats: 8, swing);

        Assert.Equal(expectedSample, clock.SampleAt(beat));
    }

    private static float[] Sine(double hz, int length)
    {
        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            samples[i] = (float)(0.8 * Math.Sin(2 * Math.PI * hz * i / Rate));
        }

        return samples;
    }

    /// <summary>A smooth 1 kHz blip, 2000 samples long.</summary>
    private static float[] Burst()
    {
        var burst = Sine(1000, 2000);
        for (var i = 0; i < burst.Length; i++)
        {
            // The raised-cosine window brings both ends down to about zero, so the blip adds no
            // edge of its own for the seam check to find.
            burst[i] *= (float)(0.5 - (0.5 * Math.Cos(2 * Math.PI * i / burst.Length)));
        }

        return burst;
    }

    private static double Amplitude(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        // Divides by the 0.8 peak that Sine gives its tones, which turns the peak into a gain; the
        // two values must change together.
        return peak / 0.8;
    }
}
