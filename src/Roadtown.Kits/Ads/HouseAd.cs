namespace Roadtown.Kits.Ads;

/// <summary>
/// What every ad object of the house network shares: its unit identifier, a load that takes a while and may
/// fail, and the creative it loaded. Notifications are raised on the game's main thread, during a frame.
/// </summary>
public abstract class HouseAd
{
    protected HouseAd(HouseAdNetwork network, string adUnitId)
    {
        Network = network ?? throw new ArgumentNullException(nameof(network));
        AdUnitId = adUnitId ?? "";
    }

    public string AdUnitId { get; }

    public AdLoadState State { get; protected set; } = AdLoadState.NotLoaded;

    /// <summary>The advert this object loaded (null until it has loaded).</summary>
    public HouseAdCreative? Creative { get; private set; }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    internal HouseAdNetwork Network { get; }

    public bool IsLoaded() => State == AdLoadState.Loaded;

    /// <summary>Asks the network for an advert; a second load while one is on its way or loaded changes nothing.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is AdLoadState.Loading or AdLoadState.Loaded or AdLoadState.Shown) return;
        State = AdLoadState.Loading;
        Network.Schedule(this);
    }

    internal void FinishLoad(HouseAdCreative? creative, string? error)
    {
        if (State != AdLoadState.Loading) return;
        if (creative == null)
        {
            State = AdLoadState.Failed;
            OnAdFailedToLoad?.Invoke(new AdError(error ?? "No fill."));
            return;
        }
        Creative = creative;
        State = AdLoadState.Loaded;
        OnAdLoaded?.Invoke();
    }

    /// <summary>Gone for good: a load still on its way is dropped.</summary>
    internal bool Abandoned { get; set; }
}
