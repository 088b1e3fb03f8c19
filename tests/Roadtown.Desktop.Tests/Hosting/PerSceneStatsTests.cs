/*
 * Checks that PerSceneStats keeps a separate SceneFrameStats for each scene name, and that one
 * such entry sums itself up in a line of text. For creates the entry on first use and returns the
 * same object afterwards, so callers add frames straight to its Work, Processor and
 * DrawAllocations.
 */
using Roadtown.Desktop.Hosting;

namespace Roadtown.Desktop.Tests.Hosting;

public sealed class PerSceneStatsTests
{
    [Fact]
    public void Each_scene_keeps_its_own_frames_in_the_order_first_seen()
    {
        var stats = new PerSceneStats();
        stats.For("MainMenu").Work.Add(3);
        stats.For("City_Day").Work.Add(9);
        stats.For("MainMenu").Work.Add(5);
        Assert.Equal(new[] { "MainMenu", "City_Day" }, stats.Scenes.Select(s => s.Scene));
        Assert.Same(stats.For("MainMenu"), stats.Scenes[0]);
        Assert.Equal(2, stats.For("MainMenu").Work.Count);
        Assert.Equal(9, stats.For("City_Day").Work.Median);
    }

    [Fact]
    public void The_summary_names_the_scene_and_gives_time_processor_and_allocations()
    {
        var scene = new SceneFrameStats("City_Night");
        for (int i = 1; i <= 100; i++)
        {
            scene.Work.Add(i);
            // Processor time is twice the frame time, so its median of 100 can't be mistaken for
            // the frame median of 50.
            scene.Processor.Add(2 * i);
            // Only the last frame allocates, which leaves the median at 0 and shows up only in the
            // maximum.
            scene.DrawAllocations.Add(i == 100 ? 4096 : 0);
        }
        var line = scene.Summary();
        Assert.StartsWith("scene City_Night: 100 frames", line, StringComparison.Ordinal);
        Assert.Contains("median 50.00 ms, p99 99.00 ms", line, StringComparison.Ordinal);
        Assert.Contains("processor time median 100.00 ms", line, StringComparison.Ordinal);
        Assert.Contains("allocates 0 B a frame (median), 4096 B at most", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_scene_name_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => new PerSceneStats().For(null!));
    }
}
