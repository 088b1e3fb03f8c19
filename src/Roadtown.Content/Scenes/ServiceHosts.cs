/*
 * Creates two objects for the first scene, one with the analytics components and one with the
 * app-open advert manager and its listener.
 */
using Roadtown.Content.Services;
using Roadtown.Engine.Core;
using Roadtown.Game.Services;
using Roadtown.Kits.Ads;

namespace Roadtown.Content.Scenes;

/// <summary>The first scene's persistent service hosts: analytics and its start-up check, and the app-open advert.</summary>
public static class ServiceHosts
{
    public const string AnalyticsName = "Analytics";
    public const string AppOpenName = "AppOpen_Listener";

    public static void Add(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var analytics = world.CreateObject(AnalyticsName);
        analytics.AddComponent<Analytics>();
        analytics.AddComponent<Metrics_Script>();

        var appOpen = world.CreateObject(AppOpenName);
        // The identifier and options are taken from AdSettings here. Network() returns a new
        // options object, so changing those settings afterwards does not alter this one.
        appOpen.Add<AppOpenAdManager>(m =>
        {
            m.ad_unit_id = AdSettings.AppOpenUnitId;
            m.network_options = AdSettings.Network();
        });
        appOpen.AddComponent<AppOpen_Listener>();
    }
}
