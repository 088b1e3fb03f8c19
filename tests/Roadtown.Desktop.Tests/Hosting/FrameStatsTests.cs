/*
 * Checks the figures FrameStats draws from frame times in milliseconds: median, 99th percentile,
 * frame rate and a history of limited length.
 */
using Roadtown.Desktop.Hosting;

namespace Roadtown.Desktop.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void Median_and_99th_percentile_come_from_the_frame_times()
    {
        var stats = new FrameStats { WallSeconds = 2 };
        for (int i = 1; i <= 100; i++) stats.Add(i);
        // The percentiles are frames that occurred, not averages between two: for 1 to 100 the
        // median is 50, not 50.5.
        Assert.Equal(50, stats.Median);
        Assert.Equal(99, stats.P99);
        // The rate is frames over wall time, 100 / 2, not over the sum of the frame times.
        Assert.Equal(50, stats.FramesPerSecond);
        Assert.Contains("median 50.00 ms", stats.Summary(), StringComparison.Ordinal);
        Assert.Contains("p99 99.00 ms", stats.Summary(), StringComparison.Ordinal);
    }

    [Fact]
    public void No_frames_and_bad_times_give_zeroes()
    {
        var stats = new FrameStats();
        // NaN and negative times are dropped and not even counted.
        stats.Add(double.NaN);
        stats.Add(-3);
        Assert.Equal(0, stats.Count);
        Assert.Equal(0, stats.Median);
        Assert.Equal(0, stats.FramesPerSecond);
    }

    [Fact]
    public void A_single_slow_frame_shows_in_the_99th_percentile_of_a_short_run()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 50; i++) stats.Add(2);
        stats.Add(40);
        Assert.Equal(2, stats.Median);
        Assert.Equal(40, stats.P99);
    }

    [Fact]
    public void A_long_run_keeps_a_bounded_history_of_its_latest_frames()
    {
        var stats = new FrameStats(capacity: 1000);
        for (int i = 0; i < 5000; i++) stats.Add(1);
        for (int i = 0; i < 1000; i++) stats.Add(9);

        // Count covers the whole run, while the median sees only the kept frames, by now all
        // nines.
        Assert.Equal(6000, stats.Count);
        Assert.Equal(1000, stats.Kept);
        Assert.Equal(9, stats.Median);
    }
}
