/*
 * Holds SoundBank to its contract: which names it knows, what each clip looks like, and how it
 * answers bad names. Most tests read the shared clips through ClipCatalog. The determinism and
 * ordering tests call SoundBank afresh, since they are about generation itself. LoopSeam judges
 * the loops' joins.
 */
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

public sealed class SoundBankTests
{
    [Fact]
    public void ClipNames_are_exactly_the_clips_the_game_uses()
    {
        Assert.Equal(ClipCatalog.Expected.Count, SoundBank.ClipNames.Distinct().Count());
        // Both sides are sorted, so only membership and duplicates matter here; order is tested
        // through GenerateAll.
        Assert.Equal(ClipCatalog.Expected.Keys.Order(), SoundBank.ClipNames.Order());
    }

    [Theory]
    [MemberData(nameof(ClipCatalog.AllNames), MemberType = typeof(ClipCatalog))]
    public void Every_clip_is_audible_finite_within_range_and_centred(string name)
    {
        var clip = ClipCatalog.Clip(name);
        var samples = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(ClipCatalog.Expected[name], clip.Kind);
        // Music is made at half the rate of the other clips.
        Assert.Equal(clip.Kind == SoundKind.Music ? 22050 : 44100, clip.SampleRate);
        // Has to come before the peak check, because Max passes over NaN and would report a normal
        // peak.
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
        Assert.InRange(samples.Max(Math.Abs), 0.3f, 0.9f);
        // The root mean square catches what the peak cannot: a clip with one tall spike and
        // silence around it reaches 0.3 but carries almost no energy.
        Assert.True(Math.Sqrt(samples.Average(sample => (double)sample * sample)) > 0.03, "clip is nearly silent");
        // A mean away from zero is a constant offset, which would make a thump when the clip
        // starts or stops.
        Assert.InRange(samples.Average(sample => (double)sample), -0.005, 0.005);
    }

    [Theory]
    [InlineData(SoundKind.Ui, 0.02, 1.0)]
    [InlineData(SoundKind.Countdown, 0.1, 1.0)]
    [InlineData(SoundKind.Horn, 0.2, 2.0)]
    [InlineData(SoundKind.Voice, 0.3, 2.0)]
    [InlineData(SoundKind.Effect, 0.1, 3.0)]
    [InlineData(SoundKind.Engine, 0.5, 3.0)]
    [InlineData(SoundKind.Siren, 1.0, 8.0)]
    [InlineData(SoundKind.Music, 16.0, 32.0)]
    public void Durations_and_looping_suit_each_kind_of_clip(SoundKind kind, double shortest, double longest)
    {
        var clips = ClipCatalog.Expected.Where(entry => entry.Value == kind).Select(entry => ClipCatalog.Clip(entry.Key)).ToList();

        // Needed first, as the Assert.All calls below would pass on an empty list.
        Assert.NotEmpty(clips);
        Assert.All(clips, clip => Assert.InRange(clip.Seconds, shortest, longest));
        Assert.All(clips, clip => Assert.Equal(ClipCatalog.IsLoopKind(kind), clip.Loop));
    }

    [Theory]
    [MemberData(nameof(ClipCatalog.LoopNames), MemberType = typeof(ClipCatalog))]
    public void Loops_flow_from_their_last_sample_into_their_first(string name)
    {
        // Computed for the failure message. IsSeamless allows a seam step of up to 1.5 times the
        // largest of the 31 steps on either side.
        var ratio = LoopSeam.JumpRatio(ClipCatalog.Clip(name).Samples);

        Assert.True(LoopSeam.IsSeamless(ClipCatalog.Clip(name).Samples), $"seam jump is {ratio:F2}x the largest nearby step");
    }

    [Theory]
    [MemberData(nameof(ClipCatalog.OneShotNames), MemberType = typeof(ClipCatalog))]
    public void One_shots_start_and_end_in_silence_so_they_never_click(string name)
    {
        var samples = ClipCatalog.Clip(name).Samples;

        // Playback jumps from silence to the first sample and from the last back to silence, so
        // both must be close to zero.
        Assert.InRange(samples[0], -1e-3f, 1e-3f);
        Assert.InRange(samples[^1], -1e-3f, 1e-3f);
    }

    [Theory]
    [MemberData(nameof(ClipCatalog.AllNames), MemberType = typeof(ClipCatalog))]
    public void Generation_is_deterministic(string name)
    {
        var again = SoundBank.Generate(name);

        // Compares a clip made alone with the one made by GenerateAll, sample by sample and with
        // no tolerance. A generator that drew on state left by earlier clips would fail here.
        Assert.True(ClipCatalog.Clip(name).Samples.AsSpan().SequenceEqual(again.Samples), "samples differ between two generations");
    }

    [Fact]
    public void GenerateAll_yields_one_clip_per_name_in_order()
    {
        var names = SoundBank.GenerateAll().Select(clip => clip.Name);

        // The catalogue's dictionary is not suited to checking order, so the bank is generated
        // again and compared with ClipNames position by position.
        Assert.Equal(SoundBank.ClipNames, names);
    }

    /// <summary>
    /// The rows show that matching is exact: case is not folded, spaces are not trimmed, and the
    /// number after the last city track is unknown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("horn_plane")]
    [InlineData("HORN_CAR")]
    [InlineData(" click")]
    [InlineData("music_city_5")]
    public void Unknown_names_are_rejected_naming_the_clip_and_the_choices(string name)
    {
        // Throws demands this exact type, so a derived exception would not pass. That is why null,
        // which gives ArgumentNullException, has its own test.
        var error = Assert.Throws<ArgumentException>(() => SoundBank.Generate(name));

        Assert.Equal("name", error.ParamName);
        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
        // One known name stands for the list of choices in the message.
        Assert.Contains("horn_car", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_name_is_rejected()
    {
        Assert.Throws<ArgumentNullException>(() => SoundBank.Generate(null!));
    }
}
