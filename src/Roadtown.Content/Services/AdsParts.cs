/*
 * Creates the ad service object, filled from AdSettings, and a separate canvas with a dark strip
 * that lies behind the banner. One check at the start guards both.
 */
using System.Numerics;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Services;
using Roadtown.Kits.Ads;

namespace Roadtown.Content.Services;

/// <summary>The persistent ad service object "Ads" and the backdrop behind its banner, built once per launch by the first scene.</summary>
public static class AdsParts
{
    public const string BannerBackground = "Ads_Banner_Background";

    public static void Add(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Tests for the Ads component and not just the name, so an unrelated object of that name
        // does not stop the build. Returning here skips the backdrop too.
        if (world.Find(Ads.ObjectName)?.GetComponent<Ads>() != null) return;
        var ads = world.CreateObject(Ads.ObjectName);
        ads.Persistent = true;
        ads.Add<Ads>(a =>
        {
            a.banner_unit_id = AdSettings.BannerUnitId;
            a.interstitial_unit_id = AdSettings.InterstitialUnitId;
            a.rewarded_unit_id = AdSettings.RewardedUnitId;
            a.network_options = AdSettings.Network();
            a.interstitial_background = world.Templates.Find(TemplateNames.InterstitialBackground);
        });

        // One below the default sort order puts the strip behind the banner. AdSettings.Network
        // leaves SortOrder at that default; setting it there would call for the same value here.
        var backdrop = UiKit.Canvas(world, BannerBackground, new HouseAdOptions().SortOrder - 1);
        var strip = world.CreateObject("Strip", backdrop);
        var size = AdSize.AdaptiveLandscape(Canvas.ReferenceWidth);
        strip.Add<UiRect>(r => { r.Anchor(0.5f, 0f); r.Size = new Vector2(MathF.Min(size.Width, HouseAdNetwork.BannerMaxWidth), size.Height); });
        // BlocksPointer is off so the strip does not take clicks meant for what lies under it.
        strip.Add<Image>(i => { i.Color = new Color(0f, 0f, 0f, 0.35f); i.CornerRadius = 6; i.BlocksPointer = false; });
        backdrop.AddComponent<Ads_Banner_Background>();
    }
}
