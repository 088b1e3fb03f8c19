namespace Roadtown.Kits.Ads;

/// <summary>A full-screen advert between screens; its close button appears a few seconds after it shows. Shows once.</summary>
public sealed class InterstitialAd : HouseAd
{
    public InterstitialAd(HouseAdNetwork network, string adUnitId) : base(network, adUnitId)
    {
    }

    public event Action? OnAdClosed;

    /// <summary>Shows the loaded advert; an advert that has not loaded, or another full-screen advert on screen, shows nothing.</summary>
    public bool Show()
    {
        if (!IsLoaded() || Network.FullScreenShowing) return false;
        State = AdLoadState.Shown;
        Network.PresentInterstitial(this);
        return true;
    }

    internal void RaiseClosed() => OnAdClosed?.Invoke();
}
