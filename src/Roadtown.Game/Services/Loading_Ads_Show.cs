using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>Asks for an interstitial when its loading screen starts.</summary>
public sealed class Loading_Ads_Show : Component
{
    protected override void OnStarted() => AdRequests.Request(World, AdRequests.InterstitialShow);
}
