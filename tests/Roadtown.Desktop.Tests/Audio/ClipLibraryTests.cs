/*
 * Exercises ClipLibrary, which makes clips by name through a delegate and hands them over as they
 * finish. The tests either call RunToCompletion or call Start and poll IsComplete, and only then
 * drain the results with TakeFinished. Most use a tiny stand-alone clip from the Clip helper, so
 * they do not depend on real synthesis.
 */
using Roadtown.Desktop.Audio;
using Roadtown.Desktop.Audio.Synthesis;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Tests.Audio;

public sealed class ClipLibraryTests
{
    [Fact]
    public void Effects_come_first_then_the_menu_music_then_the_other_tracks()
    {
        // The input is deliberately mixed: click and horn_car move to the front but keep their
        // relative order, as do the city and race tracks behind the menu music.
        var order = ClipLibrary.Order(new[] { "music_city_1", "click", "music_menu", "horn_car", "music_race_1" }).ToList();
        Assert.Equal(new[] { "click", "horn_car", "music_menu", "music_city_1", "music_race_1" }, order);
    }

    [Fact]
    public void Every_bank_clip_is_made_and_handed_over_once()
    {
        var made = new List<string>();
        // Start is not called here; the library must be complete as soon as RunToCompletion
        // returns, so no wait is needed.
        using var library = new ClipLibrary(new[] { "a", "b", "c" }, name => Clip(name), new MemoryLog());
        library.RunToCompletion();
        Assert.True(library.IsComplete);
        while (library.TakeFinished(out var clip)) made.Add(clip.Name);
        Assert.Equal(new[] { "a", "b", "c" }, made);
    }

    [Fact]
    public void A_clip_that_cannot_be_made_is_reported_once_and_the_rest_still_come()
    {
        var log = new MemoryLog();
        // The delegate throws for one name only, which shows that a failure does not stop the
        // other clip.
        using var library = new ClipLibrary(new[] { "good", "bad" }, name => name == "bad" ? throw new InvalidOperationException("broken") : Clip(name), log);
        library.Start(2);
        // Work may still be going on after Start returns, hence the polling. The ten-second limit
        // turns a hang into a failed assertion below.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!library.IsComplete && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.True(library.IsComplete);
        // A failed clip still counts towards IsComplete; otherwise the wait above would run to its
        // deadline.
        Assert.True(library.HasFailed("bad"));
        Assert.True(library.TakeFinished(out var clip));
        Assert.Equal("good", clip.Name);
        // Single with a predicate demands exactly one matching entry, so a repeated report fails
        // as surely as a missing one.
        Assert.Single(log.Entries, e => e.Message.Contains("'bad'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_library_knows_the_bank_clips_the_game_asks_for()
    {
        using var library = ClipLibrary.ForSoundBank(new MemoryLog());
        foreach (var name in new[] { "click", "horn_car", "engine_car", "music_menu", "music_race_6" }) Assert.True(library.IsKnown(name), name);
        Assert.False(library.IsKnown("no_such_clip"));
    }

    private static SoundClipData Clip(string name) => new(name, SoundKind.Ui, 22050, new float[] { 0, 0.5f, 0 }, loop: false);
}
