/*
 * Plays the game headless and checks its adverts: rewarded videos, interstitials and the banner. A
 * test launches a host, acts on it through messages to the "Ads" object, scripts or scene loads,
 * then reads the outcome from the Ads component, its network, the preference store and static
 * fields. The tests step game time themselves, so they can look just before and just after a
 * moment. AdSettings is static, so its values are set in the beforeLaunch callback, ahead of the
 * game's own start.
 */
using Roadtown.Content.Services;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Truck;
using Roadtown.Game.Services;
using Roadtown.Game.Tests.Support;
using Roadtown.Kits.Ads;

namespace Roadtown.Game.Tests.Services;

public sealed class AdsTests
{
    /// <summary>
    /// Runs 2.05 seconds, the same wait after which Launch.ToMainMenu expects the main menu. By
    /// then the first loads have had time to finish or, with a failure rate of 1, to fail. Pass a
    /// store to set preferences before launch or read them afterwards.
    /// </summary>
    private static HeadlessHost Launched(float failureRate = 0f, IPreferenceStore? store = null)
    {
        var host = Launch.Game(store, beforeLaunch: () => AdSettings.FailureRate = failureRate);
        host.Seconds(2.05f);
        return host;
    }

    private static Ads Service(HeadlessHost host) => host.World.Find("Ads")!.GetComponent<Ads>()!;

    private static void Send(HeadlessHost host, string message) => host.World.Messages.SendTo("Ads", message);

    /// <summary>
    /// The reward falls due about five seconds in: nothing is stored at 4.9 s and the locker is
    /// open at 5.1 s. By 6.3 s the screen has gone by itself and the replacement video is ready.
    /// </summary>
    [Fact]
    public void A_video_watched_to_the_end_unlocks_the_selected_vehicle_once_and_a_fresh_video_loads()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", 7);
        var host = Launched(store: store);
        var ads = Service(host);
        // Kept before the show, because showing puts a new advert in ads.rewardedAd; the NotSame
        // check below needs the old one to compare with.
        var shown = ads.rewardedAd!;
        Assert.True(shown.IsLoaded());

        Send(host, "ShowVideo");
        Assert.True(AppOpen_Listener.counter_started);
        Assert.NotNull(host.World.Find("Interstitial_Background(Clone)"));
        var screen = ads.Network!.Screen as RewardedVideoScreen;
        Assert.NotNull(screen);
        host.Seconds(4.9f);
        Assert.Equal(0, store.GetInt("locker_vehicle_7"));
        Assert.NotSame(shown, ads.rewardedAd);
        host.Seconds(0.2f);
        Assert.Equal(1, store.GetInt("locker_vehicle_7"));
        Assert.True(screen!.Earned);
        host.Seconds(1.2f);
        Assert.Null(ads.Network.Screen);
        Assert.True(ads.rewardedAd!.IsLoaded());
    }

    /// <summary>
    /// Closes the video at 4 s, short of the five-second reward, then runs on to 7 s so that a late
    /// payout would still be caught. The truck request is raised first, since without it the truck
    /// checks would pass whatever happened.
    /// </summary>
    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", 3);
        var host = Launched(store: store);
        var ads = Service(host);
        TruckDriver_UnlockScreen.requesting_unlock_truckdriver_missions = true;
        Send(host, "ShowVideo");
        host.Seconds(4f);
        Script.Run(host, "click Button_Close_Ad");
        host.Seconds(3f);
        Assert.Null(ads.Network!.Screen);
        Assert.Equal(0, store.GetInt("locker_vehicle_3"));
        Assert.Equal(0, TruckDriver_UnlockScreen.unlocked);
        Assert.Equal(0, store.GetInt("truckdriver_missions_unlocked"));
    }

    /// <summary>
    /// Calls the reward handler directly, so no video has to play. Vehicles 25 and 30 get a locker
    /// key, while 0 and 31 lie outside the range and store none. The truck missions unlock only if
    /// their screen was waiting, and the request flag is left as it was.
    /// </summary>
    [Theory]
    [InlineData(25, true, "locker_vehicle_25")]
    [InlineData(0, false, null)]
    [InlineData(31, false, null)]
    [InlineData(30, true, "locker_vehicle_30")]
    public void The_reward_stores_only_the_selected_vehicle_in_range(int selected, bool truckScreenWaits, string? key)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", selected);
        var host = Launched(store: store);
        TruckDriver_UnlockScreen.requesting_unlock_truckdriver_missions = truckScreenWaits;
        Service(host).HandleUserEarnedReward(new AdReward("coins", 10));
        // Collects the locker keys by prefix instead of reading one, so a write for a wrong
        // vehicle, such as locker_vehicle_31, fails the test too.
        var lockers = store.Keys.Where(k => k.StartsWith("locker_vehicle_", StringComparison.Ordinal)).ToList();
        Assert.Equal(key == null ? Array.Empty<string>() : new[] { key }, lockers);
        Assert.Equal("cash", Sound_Player.audio);
        Assert.Equal(truckScreenWaits ? 1 : 0, store.GetInt("truckdriver_missions_unlocked"));
        Assert.Equal(truckScreenWaits ? 1 : 0, TruckDriver_UnlockScreen.unlocked);
        Assert.Equal(truckScreenWaits, TruckDriver_UnlockScreen.requesting_unlock_truckdriver_missions);
    }

    /// <summary>
    /// Both load times are set to 60 s, so at 2.05 s no video can be ready. ShowVideo must then
    /// open no screen or background, and must not start the counter that a shown video starts.
    /// </summary>
    [Fact]
    public void Asking_for_a_video_before_one_has_loaded_shows_nothing_and_asks_for_nothing()
    {
        var host = Launch.Game(beforeLaunch: () => { AdSettings.FailureRate = 0f; AdSettings.MinLoadSeconds = AdSettings.MaxLoadSeconds = 60f; });
        host.Seconds(2.05f);
        var ads = Service(host);
        // Taken after launch so that the start-up requests are left out; an equal count later
        // means ShowVideo added none.
        int loads = ads.Network!.LoadsRequested;
        Send(host, "ShowVideo");
        host.Seconds(2f);
        Assert.Null(ads.Network.Screen);
        Assert.Null(host.World.Find("Interstitial_Background(Clone)"));
        Assert.False(AppOpen_Listener.counter_started);
        Assert.Equal(loads, ads.Network.LoadsRequested);
    }

    /// <summary>
    /// With a failure rate of 1 the first load has failed by the end of the launch. The wait is the
    /// retry delay plus 1.5 s of slack, and the count is compared with an earlier reading because
    /// retries may already have happened.
    /// </summary>
    [Fact]
    public void A_failed_video_load_is_asked_for_again_after_a_pause()
    {
        var host = Launched(failureRate: 1f);
        var ads = Service(host);
        Assert.Equal(AdLoadState.Failed, ads.rewardedAd!.State);
        int retries = ads.RewardedRetries;
        host.Seconds(Ads.RewardedRetryDelay + 1.5f);
        Assert.True(ads.RewardedRetries > retries);
        Send(host, "ShowVideo");
        Assert.Null(ads.Network!.Screen);
    }

    /// <summary>
    /// The first request shows the loaded interstitial and puts a loading one in its place. The
    /// second finds that one unfinished, so it swaps in another request and leaves the first advert
    /// on screen.
    /// </summary>
    [Fact]
    public void A_second_interstitial_request_finds_the_fresh_one_loading_and_only_asks_again()
    {
        var host = Launched();
        var ads = Service(host);
        var first = ads.interstitial!;
        Send(host, "Interstitial_Show");
        Assert.Equal(AdLoadState.Shown, first.State);
        var second = ads.interstitial!;
        Assert.Equal(AdLoadState.Loading, second.State);
        Send(host, "Interstitial_Show");
        Assert.NotSame(second, ads.interstitial);
        host.StepFrame();

        var screen = Assert.IsType<InterstitialScreen>(ads.Network!.Screen);
        Assert.False(screen.CanClose);
        // The close button is still hidden 2.9 s into the script and present at 3.1 s. Escape must
        // then close the advert alone: if the key also reached the menu, the exit panel would open
        // behind it.
        Script.Run(host, """
            expect inactive Button_Close_Ad
            wait 2.9
            expect inactive Button_Close_Ad
            wait 0.2
            expect active Button_Close_Ad
            key Escape tap
            expect scene MainMenu
            expect inactive Ad_Interstitial
            expect inactive Panel_Exit(Clone)
            """);
    }

    /// <summary>
    /// The launch wait is enough for the banner to load. A card Y of 0 is the top edge of the
    /// screen, and the advert shown has to be one of HouseAdverts.All.
    /// </summary>
    [Fact]
    public void The_banner_shows_at_the_top_once_loaded()
    {
        var host = Launched();
        var strip = Service(host).Network!.Banner;
        Assert.NotNull(strip);
        Assert.NotNull(strip!.Shown);
        var card = host.World.Find("Ad_Banner_Card")!.GetComponent<Roadtown.Engine.Ui.UiRect>()!.Box;
        Assert.Equal(0f, card.Y);
        Assert.Contains(strip.Shown, HouseAdverts.All);
    }

    /// <summary>
    /// The counter goes up with a load of Loading_MainMenu, and the advert waits for a count of 2.
    /// The launch itself must leave the counter at 0, or the first expectation of 1 fails.
    /// </summary>
    [Fact]
    public void The_way_back_to_the_menu_shows_an_interstitial_from_its_second_visit_on()
    {
        var host = Launched();
        var ads = Service(host);
        Launch.Load(host, "Loading_MainMenu");
        host.Frames(2);
        Assert.Equal(1, Ads_Show.counter);
        Assert.Null(ads.Network!.Screen);
        Launch.Load(host, "Loading_MainMenu");
        host.Frames(2);
        Assert.Equal(2, Ads_Show.counter);
        Assert.IsType<InterstitialScreen>(ads.Network.Screen);
    }

    /// <summary>
    /// The interstitial opens in the loading scene and has to outlive it: 1.5 s later City_Day is
    /// active and the advert is still on screen.
    /// </summary>
    [Fact]
    public void A_mission_restart_shows_an_interstitial_over_the_way_back_to_the_city()
    {
        var host = Launched();
        var ads = Service(host);
        Launch.Load(host, "Loading_Restart");
        host.Frames(2);
        Assert.IsType<InterstitialScreen>(ads.Network!.Screen);
        host.Seconds(1.5f);
        Assert.Equal("City_Day", host.World.Scenes.ActiveScene);
        Assert.IsType<InterstitialScreen>(ads.Network.Screen);
    }
}
