/*
 * Checks the analytics check made at start-up, with the answer planted in the static
 * LocalAnalytics.Current before launch. The host is built directly because Launch.Game has no
 * parameter for a log.
 */
using Roadtown.Content;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Services;
using Roadtown.Kits.Analytics;

namespace Roadtown.Game.Tests.Services;

public sealed class AnalyticsStartTests
{
    [Theory]
    [InlineData(DependencyStatus.Available, false)]
    [InlineData(DependencyStatus.UnavailableMissing, true)]
    public void The_start_up_check_reports_its_answer_and_only_a_failure_is_logged(DependencyStatus answer, bool logged)
    {
        var log = new MemoryLog();
        try
        {
            var host = new HeadlessHost(new RoadtownGame(), new HeadlessOptions
            {
                Store = new MemoryPreferenceStore(),
                Log = log,
                BeforeLaunch = () => LocalAnalytics.Current = new LocalAnalytics(answer),
            });
            host.Seconds(0.1f);
            var check = host.World.FindComponent<Metrics_Script>()!;
            // At 0.1 s the answer must still be pending, which shows that the check does not
            // finish at once. The loop then polls for up to 60 × 0.05 = 3 s and stops at the first
            // answer.
            Assert.Null(check.status);
            for (int i = 0; i < 60 && check.status == null; i++) host.Seconds(0.05f);
            Assert.Equal(answer, check.status);
            Assert.Equal(logged, log.Entries.Any(e => e.Message.Contains("Analytics", StringComparison.Ordinal)));
            Assert.True(host.World.Find("Analytics")!.Persistent);
        }
        finally
        {
            // Current is static, so a planted failure would otherwise carry over into later tests.
            LocalAnalytics.Current = new LocalAnalytics();
        }
    }
}
