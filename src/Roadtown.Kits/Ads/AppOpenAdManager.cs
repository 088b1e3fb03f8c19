using Roadtown.Engine.Core;

namespace Roadtown.Kits.Ads;

/// <summary>
/// Holds at most one loaded app-open advert and shows it when asked. Its two operations answer the messages
/// "LoadAd" and "ShowAdIfAvailable" sent to its object. A failed load is only logged; a dismissed advert, or one
/// that failed to show, is dropped and a new one is loaded.
/// </summary>
public sealed class AppOpenAdManager : Component
{
    /// <summary>The app-open ad unit identifier (a setting).</summary>
    public string ad_unit_id = "";

    /// <summary>How the network behaves when this manager has to start it (settings).</summary>
    public HouseAdOptions? network_options;

    private AppOpenAd? _ad;
    private bool _showing;

    public bool IsAdAvailable => _ad != null && _ad.IsLoaded();

    public bool IsShowing => _showing;

    /// <summary>How many app-open adverts have been shown since the manager started.</summary>
    public int Shown { get; private set; }

    public void LoadAd()
    {
        if (_ad != null && _ad.State is AdLoadState.Loading or AdLoadState.Loaded) return;
        var network = HouseAdNetwork.Initialize(World, network_options);
        var ad = new AppOpenAd(network, ad_unit_id);
        ad.OnAdFailedToLoad += e => World.Log.Info($"App-open advert did not load: {e.Message}");
        ad.OnAdDismissed += Dismissed;
        ad.OnAdFailedToShow += FailedToShow;
        _ad = ad;
        ad.LoadAd(AdRequest.Empty);
    }

    public void ShowAdIfAvailable()
    {
        if (_showing || !IsAdAvailable) return;
        if (_ad!.Show())
        {
            _showing = true;
            Shown++;
        }
    }

    private void Dismissed()
    {
        _showing = false;
        _ad = null;
        LoadAd();
    }

    private void FailedToShow(AdError error)
    {
        World.Log.Info($"App-open advert could not show: {error.Message}");
        _showing = false;
        _ad = null;
        LoadAd();
    }
}
