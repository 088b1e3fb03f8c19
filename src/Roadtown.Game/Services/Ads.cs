using System.Collections;
using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Truck;
using Roadtown.Game.Player;
using Roadtown.Kits.Ads;

namespace Roadtown.Game.Services;

/// <summary>
/// The ad service, on the persistent object "Ads". It owns a banner, an interstitial and a rewarded video of the
/// ad network and answers the messages "Banner_Show", "Interstitial_Show" and "ShowVideo". A video watched to the
/// end unlocks the stored selected vehicle and, while the truck unlock screen waits for it, the truck missions.
/// A rewarded video that fails to load is asked for again after <see cref="RewardedRetryDelay"/>, so one bad load
/// does not leave every video unlock dead for the rest of the session.
/// </summary>
public sealed class Ads : Component
{
    public const string ObjectName = AdRequests.ObjectName;
    public const string LockerKeyPrefix = "locker_vehicle_";
    public const int VehicleCount = 30;
    public const float NextVideoDelay = 1f;
    public const float RewardedRetryDelay = 3f;

    public BannerView? bannerView;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;

    /// <summary>Cover spawned when a full-screen advert shows.</summary>
    public Template? interstitial_background;

    /// <summary>Ad unit identifiers of the advertising account (settings).</summary>
    public string banner_unit_id = "";
    public string interstitial_unit_id = "";
    public string rewarded_unit_id = "";

    /// <summary>How the ad network behaves (settings).</summary>
    public HouseAdOptions? network_options;

    private HouseAdNetwork? _network;

    /// <summary>The network the service runs on (null until the service has started).</summary>
    public HouseAdNetwork? Network => _network;

    /// <summary>How many rewarded videos have been asked for again after a failed load.</summary>
    public int RewardedRetries { get; private set; }

    public static string LockerKey(int vehicle) => LockerKeyPrefix + vehicle.ToString(CultureInfo.InvariantCulture);

    protected override void OnStarted()
    {
        GameObject.Persistent = true;
        _network = HouseAdNetwork.Initialize(World, network_options);
        RequestBanner();
        RequestInterstitial();
        RequestRewardedVideo();
    }

    public void Banner_Show() => bannerView?.Show();

    public void Interstitial_Show()
    {
        if (interstitial != null && interstitial.IsLoaded() && interstitial.Show())
        {
            AppOpen_Listener.counter_started = true;
            SpawnBackground();
        }
        RequestInterstitial();
    }

    public void ShowVideo()
    {
        if (rewardedAd == null || !rewardedAd.IsLoaded()) return;
        if (!rewardedAd.Show()) return;
        AppOpen_Listener.counter_started = true;
        SpawnBackground();
        StartSequence(NextVideo());
    }

    /// <summary>Pays a video watched to the end (the network reports it on the main thread).</summary>
    public void HandleUserEarnedReward(AdReward reward)
    {
        _ = reward;
        int selected = World.Store.GetInt(Player_Vehicle_Update.SelectedKey);
        for (int n = 1; n <= VehicleCount; n++)
        {
            if (selected == n) World.Store.SetInt(LockerKey(n), 1);
        }
        Sound_Player.audio = Sound_Player.Cash;
        if (TruckDriver_UnlockScreen.requesting_unlock_truckdriver_missions)
        {
            TruckDriver_UnlockScreen.unlocked = 1;
            World.Store.SetInt(TruckDriver_UnlockScreen.UnlockedKey, 1);
        }
    }

    private void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = new BannerView(_network!, banner_unit_id, AdSize.AdaptiveLandscape(Canvas.ReferenceWidth), AdPosition.Top);
        bannerView.OnAdLoaded += () => { };
        bannerView.LoadAd(AdRequest.Empty);
    }

    private void RequestInterstitial()
    {
        interstitial = new InterstitialAd(_network!, interstitial_unit_id);
        interstitial.LoadAd(AdRequest.Empty);
    }

    private void RequestRewardedVideo()
    {
        var ad = new RewardedAd(_network!, rewarded_unit_id);
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdFailedToLoad += _ => RetryVideo(ad);
        rewardedAd = ad;
        ad.LoadAd(AdRequest.Empty);
    }

    private void RetryVideo(RewardedAd failed)
    {
        if (failed != rewardedAd || IsDestroyed) return;
        StartSequence(RetryVideoLater(failed));
    }

    private IEnumerator RetryVideoLater(RewardedAd failed)
    {
        yield return Wait.RealSeconds(RewardedRetryDelay);
        if (failed != rewardedAd) yield break;
        RewardedRetries++;
        RequestRewardedVideo();
    }

    private IEnumerator NextVideo()
    {
        yield return Wait.Seconds(NextVideoDelay);
        RequestRewardedVideo();
    }

    private void SpawnBackground()
    {
        if (interstitial_background != null) World.Spawn(interstitial_background);
    }
}
