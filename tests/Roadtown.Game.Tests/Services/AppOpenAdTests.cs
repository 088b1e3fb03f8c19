/*
 * Checks when the app-open advert appears: shortly after launch, or when the player returns to the
 * window. Launched fixes how long adverts take to load, the tests step time past the moment in
 * question, and Refocus plays the return. Showing is read through the manager together with the
 * advert's object in the world.
 */
using Roadtown.Content.Services;
using Roadtown.Engine.Hosting;
using Roadtown.Game.Services;
using Roadtown.Game.Tests.Support;
using Roadtown.Kits.Ads;

namespace Roadtown.Game.Tests.Services;

public sealed class AppOpenAdTests
{
    /// <summary>A launch whose adverts load within <paramref name="loadSeconds"/> and never fail.</summary>
    private static HeadlessHost Launched(float loadSeconds) => Launch.Game(beforeLaunch: () =>
    {
        AdSettings.FailureRate = 0f;
        AdSettings.MinLoadSeconds = loadSeconds * 0.5f;
        AdSettings.MaxLoadSeconds = loadSeconds;
    });

    private static AppOpenAdManager Manager(HeadlessHost host) => host.World.FindComponent<AppOpenAdManager>()!;

    /// <summary>
    /// Needs both the manager's flag and the object in the world, so a flag set without a visible
    /// advert does not count.
    /// </summary>
    private static bool AppOpenShowing(HeadlessHost host) => Manager(host).IsShowing && host.World.Find("Ad_AppOpen") != null;

    /// <summary>The player switches to another window and back.</summary>
    private static void Refocus(HeadlessHost host) => Script.Run(host, "focus lost\nfocus back");

    /// <summary>
    /// The load takes 0.05 to 0.1 s, so at 0.15 s the advert is ready but held back, and at 0.25 s
    /// it is up. After Escape, 0.2 s is enough for the next load.
    /// </summary>
    [Fact]
    public void An_advert_loaded_in_time_shows_a_fifth_of_a_second_after_launch_and_a_fresh_one_loads_when_it_is_closed()
    {
        var host = Launched(loadSeconds: 0.1f);
        host.Seconds(0.15f);
        Assert.False(AppOpenShowing(host));
        host.Seconds(0.1f);
        Assert.True(AppOpenShowing(host));
        Script.Run(host, "key Escape tap");
        Assert.False(Manager(host).IsShowing);
        host.Seconds(0.2f);
        Assert.True(Manager(host).IsAdAvailable);
    }

    /// <summary>
    /// Loading takes at least 0.5 s and so misses the moment at 0.2 s. At 1.5 s the advert is
    /// ready, but it needs the return to the window to show.
    /// </summary>
    [Fact]
    public void Without_an_advert_at_launch_nothing_shows_and_the_next_return_to_the_window_shows_it()
    {
        var host = Launched(loadSeconds: 1f);
        host.Seconds(0.5f);
        Assert.False(AppOpenShowing(host));
        host.Seconds(1f);
        Refocus(host);
        Assert.True(AppOpenShowing(host));
    }

    /// <summary>
    /// The launch advert is closed first, so that only the video can hold the next one back. The
    /// 6.2 s case also shows that an advert shown at launch does not start the four-minute wait
    /// tested below.
    /// </summary>
    [Theory]
    // seconds after a rewarded video began before the window comes back -> an app-open advert shows
    [InlineData(3f, false)]
    [InlineData(6.2f, true)]
    public void No_app_open_advert_comes_within_six_seconds_of_another_full_screen_advert(float after, bool shows)
    {
        var host = Launched(loadSeconds: 0.1f);
        host.Seconds(0.3f);
        Script.Run(host, "key Escape tap");
        host.Seconds(2f);
        host.World.Messages.SendTo("Ads", "ShowVideo");
        Assert.NotNull(host.World.FindComponent<HouseAdNetwork>()!.Screen);
        host.Seconds(after);
        // the video is over (or closed) by the time the player comes back
        host.World.FindComponent<RewardedVideoScreen>()?.Button_Close();
        host.StepFrame();
        Refocus(host);
        Assert.Equal(shows, AppOpenShowing(host));
    }

    /// <summary>
    /// The first advert comes on a return at 1.5 s. A return 60 s later is refused, and one after
    /// 60 + 185 = 245 s, just past the 240 s limit, is allowed. Escape closes the first advert, so
    /// it cannot be what blocks the second.
    /// </summary>
    [Fact]
    public void Switching_windows_often_shows_an_app_open_advert_at_most_once_in_four_minutes()
    {
        var host = Launched(loadSeconds: 1f);
        host.Seconds(1.5f);
        Refocus(host);
        Assert.Equal(1, Manager(host).Shown);
        Script.Run(host, "key Escape tap");
        host.Seconds(60f);
        Refocus(host);
        Assert.Equal(1, Manager(host).Shown);
        host.Seconds(185f);
        Refocus(host);
        Assert.Equal(2, Manager(host).Shown);
    }
}
