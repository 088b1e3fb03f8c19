using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>Requests to the ad service: sent to the scene object named "Ads" when there is one, else dropped.</summary>
public static class AdRequests
{
    public const string ObjectName = "Ads";
    public const string BannerShow = "Banner_Show";
    public const string InterstitialShow = "Interstitial_Show";
    public const string ShowVideo = "ShowVideo";

    public static void Request(World world, string message) => world.Messages.SendTo(ObjectName, message);
}
