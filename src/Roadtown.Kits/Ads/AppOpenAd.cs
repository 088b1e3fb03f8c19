namespace Roadtown.Kits.Ads;

/// <summary>
/// A full-screen advert shown when the game opens or comes back to the front. It can be closed at once; it
/// shows once, and a show that cannot happen (another full-screen advert is up) is reported as a failure.
/// </summary>
public sealed class AppOpenAd : HouseAd
{
    public AppOpenAd(HouseAdNetwork network, string adUnitId) : base(network, adUnitId)
    {
    }

    public event Action? OnAdDismissed;

    public event Action<AdError>? OnAdFailedToShow;

    public bool Show()
    {
        if (!IsLoaded()) return false;
        if (Network.FullScreenShowing)
        {
            OnAdFailedToShow?.Invoke(new AdError("Another full-screen advert is showing."));
            return false;
        }
        State = AdLoadState.Shown;
        Network.PresentAppOpen(this);
        return true;
    }

    internal void RaiseDismissed() => OnAdDismissed?.Invoke();
}
