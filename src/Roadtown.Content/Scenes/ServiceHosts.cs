using Roadtown.Engine.Core;
using Roadtown.Game.Services;

namespace Roadtown.Content.Scenes;

/// <summary>The first scene's persistent service hosts: analytics and its start-up check.</summary>
public static class ServiceHosts
{
    public const string AnalyticsName = "Analytics";

    public static void Add(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var analytics = world.CreateObject(AnalyticsName);
        analytics.AddComponent<Analytics>();
        analytics.AddComponent<Metrics_Script>();
    }
}
