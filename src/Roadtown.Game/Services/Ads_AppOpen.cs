using Roadtown.Engine.Core;
using Roadtown.Kits.Ads;

namespace Roadtown.Game.Services;

/// <summary>The plain form of the app-open advert: loads one at start and offers it at every return to the front.</summary>
public sealed class Ads_AppOpen : Component
{
    private AppOpenAdManager? _manager;

    protected override void OnStarted()
    {
        _manager ??= GetComponent<AppOpenAdManager>();
        _manager?.LoadAd();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused) _manager?.ShowAdIfAvailable();
    }
}
