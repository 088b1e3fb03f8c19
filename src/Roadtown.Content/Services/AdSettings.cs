using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Kits.Ads;

namespace Roadtown.Content.Services;

/// <summary>
/// Settings of the ad service: the three ad unit identifiers of the advertising account and how the offline
/// house network behaves (load times, failure rate, seed). A host or a test may change them before launch.
/// </summary>
public static class AdSettings
{
    [WrittenBy("Content/Services")]
    public static string BannerUnitId = "roadtown-house-banner-top";
    [WrittenBy("Content/Services")]
    public static string InterstitialUnitId = "roadtown-house-interstitial";
    [WrittenBy("Content/Services")]
    public static string RewardedUnitId = "roadtown-house-rewarded-video";
    [WrittenBy("Content/Services")]
    public static string AppOpenUnitId = "roadtown-house-app-open";

    /// <summary>Chance that a load fails (0 .. 1).</summary>
    [WrittenBy("Content/Services")]
    public static float FailureRate = 0.1f;

    /// <summary>Seed of the network's loads; null takes the game's seed.</summary>
    [WrittenBy("Content/Services")]
    public static int? Seed = null;

    [WrittenBy("Content/Services")]
    public static float MinLoadSeconds = 0.4f;
    [WrittenBy("Content/Services")]
    public static float MaxLoadSeconds = 1.2f;

    public static HouseAdOptions Network() => new()
    {
        Seed = Seed,
        FailureRate = FailureRate,
        MinLoadSeconds = MinLoadSeconds,
        MaxLoadSeconds = MaxLoadSeconds,
        Creatives = HouseAdverts.All,
        DecorateScreen = root => root.AddComponent<ModalPanel>(),
    };
}
