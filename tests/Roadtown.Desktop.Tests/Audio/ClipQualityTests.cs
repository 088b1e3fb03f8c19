/*
 * Measures the generated clips with ClickDetector, LoudnessMeter and the local decibel helpers.
 * Theories over single clips take names from ClipCatalog and fetch the shared samples through
 * ClipCatalog.Clip. Loops are checked across their seam, while one-shots are checked for having
 * faded out. Loudness is tested twice: within a range for each kind, and then between music and
 * everything else.
 */
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

/// <summary>Every clip judged by measurement, as a listener would: no clicks, clean ends and seams, sensible levels.</summary>
public sealed class ClipQualityTests
{
    [Theory]
    [MemberData(nameof(ClipCatalog.AllNames), MemberType = typeof(ClipCatalog))]
    public void No_clip_has_a_click_inside(string name)
    {
        var clip = ClipCatalog.Clip(name);

        var (ratio, at) = ClickDetector.WorstKink(clip.Samples, clip.SampleRate);

        // WorstKink returns a sample index, so dividing by the rate tells the reader of a failure
        // where to listen.
        Assert.True(ratio < ClickDetector.Audible, $"a kink {ratio:F1}x its surroundings at {(double)at / clip.SampleRate:F3} s");
    }

    [Theory]
    [MemberData(nameof(ClipCatalog.LoopNames), MemberType = typeof(ClipCatalog))]
    public void Loops_join_without_a_click_in_level_or_slope(string name)
    {
        var clip = ClipCatalog.Clip(name);

        // The first test looks only inside the clip, so the seam has to be laid out as a
        // continuous signal before the detector can judge it. The position is dropped because it
        // would not be a position in the clip.
        var (ratio, _) = ClickDetector.WorstKink(ClickDetector.AcrossSeam(clip.Samples, 4096), clip.SampleRate);

        Assert.True(ratio < ClickDetector.Audible, $"the seam kinks {ratio:F1}x its surroundings");
    }

    [Theory]
    [MemberData(nameof(ClipCatalog.OneShotNames), MemberType = typeof(ClipCatalog))]
    public void One_shots_have_died_away_before_their_last_samples(string name)
    {
        var clip = ClipCatalog.Clip(name);
        var rate = clip.SampleRate;

        // At 44100 Hz this starts 1102 samples (25 ms) before the end and spans 661 (15 ms),
        // leaving out the last 10 ms. A short fade on the final samples therefore cannot hide a
        // sound that is cut off.
        var ending = Decibels(clip.Samples.AsSpan(clip.Samples.Length - (rate / 40), rate * 15 / 1000));
        var loudest = LoudestWindow(clip.Samples, rate / 20);

        // Both levels are in decibels, so the difference is a ratio: an ending at -70 against a
        // loudest window at -20 gives -50 and passes, whatever the clip's overall volume.
        Assert.True(ending - loudest < -40, $"still {ending - loudest:F0} dB below its loudest part just before the end: it is cut off, not finished");
    }

    [Theory]
    [InlineData(SoundKind.Ui, -19, -15)]
    [InlineData(SoundKind.Countdown, -16, -12)]
    [InlineData(SoundKind.Effect, -18, -12)]
    [InlineData(SoundKind.Horn, -15, -11)]
    [InlineData(SoundKind.Voice, -17, -13)]
    [InlineData(SoundKind.Siren, -15, -11)]
    [InlineData(SoundKind.Engine, -19, -15)]
    [InlineData(SoundKind.Music, -23, -19)]
    public void Each_kind_of_clip_sits_at_its_loudness(SoundKind kind, double quietest, double loudest)
    {
        var clips = ClipCatalog.Expected.Where(entry => entry.Value == kind).Select(entry => ClipCatalog.Clip(entry.Key));

        // InRange includes both bounds. Assert.All would pass on an empty sequence, but each kind
        // listed above has entries in ClipCatalog.Expected.
        Assert.All(clips, clip => Assert.InRange(LoudnessMeter.Measure(clip.Samples, clip.SampleRate), quietest, loudest));
    }

    [Fact]
    public void Music_plays_under_every_effect()
    {
        // The ranges per kind are not enough for this rule: music may reach -19 and interface
        // sounds may sink to -19, which would leave no gap at all. Comparing the loudest track
        // with the quietest other clip covers all pairs at once.
        var loudness = ClipCatalog.Expected.Keys.ToDictionary(name => name, name => LoudnessMeter.Measure(ClipCatalog.Clip(name).Samples, ClipCatalog.Clip(name).SampleRate));
        var music = loudness.Where(entry => ClipCatalog.Expected[entry.Key] == SoundKind.Music).ToList();
        var effects = loudness.Where(entry => ClipCatalog.Expected[entry.Key] != SoundKind.Music).ToList();

        var loudestTrack = music.MaxBy(entry => entry.Value);
        var quietestEffect = effects.MinBy(entry => entry.Value);

        Assert.True(loudestTrack.Value <= quietestEffect.Value - 3, $"{loudestTrack.Key} at {loudestTrack.Value:F1} LUFS against {quietestEffect.Key} at {quietestEffect.Value:F1} LUFS");
    }

    [Theory]
    [MemberData(nameof(ClipCatalog.AllNames), MemberType = typeof(ClipCatalog))]
    public void Every_clip_keeps_a_decibel_of_headroom(string name)
    {
        // The small allowance absorbs float rounding when a clip is scaled right up to the
        // ceiling.
        Assert.True(ClipCatalog.Clip(name).Samples.Max(Math.Abs) <= ClipLevels.Ceiling + 1e-6f);
    }

    /// <summary>
    /// Slides a window forward by half its length, so a loud moment split by one window falls well
    /// inside the next. The window must be at least 2 samples, or the step would be zero.
    /// </summary>
    private static double LoudestWindow(float[] samples, int window)
    {
        var loudest = double.NegativeInfinity;
        for (var start = 0; start + window <= samples.Length; start += window / 2)
        {
            loudest = Math.Max(loudest, Decibels(samples.AsSpan(start, window)));
        }

        // With fewer samples than one window the loop never runs and loudest stays at negative
        // infinity, so the whole clip is measured instead.
        return samples.Length < window ? Decibels(samples) : loudest;
    }

    private static double Decibels(ReadOnlySpan<float> samples)
    {
        var energy = 0.0;
        foreach (var sample in samples)
        {
            energy += sample * sample;
        }

        // Mean square to decibels: a constant level of 0.1 gives -20. The tiny addend keeps the
        // logarithm finite, so pure silence reads -200.
        return 10 * Math.Log10((energy / samples.Length) + 1e-20);
    }
}
