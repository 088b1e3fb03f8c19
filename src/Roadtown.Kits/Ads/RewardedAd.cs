namespace Roadtown.Kits.Ads;

/// <summary>
/// A full-screen video that pays when watched to the end: <see cref="OnUserEarnedReward"/> is raised once, when
/// the video finishes. Closed before the end, it pays nothing. Shows once.
/// </summary>
public sealed class RewardedAd : HouseAd
{
    public RewardedAd(HouseAdNetwork network, string adUnitId) : base(network, adUnitId)
    {
    }

    public event Action<AdReward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public bool Show()
    {
        if (!IsLoaded() || Network.FullScreenShowing) return false;
        State = AdLoadState.Shown;
        Network.PresentVideo(this);
        return true;
    }

    internal void RaiseEarned() => OnUserEarnedReward?.Invoke(new AdReward("reward", 1));

    internal void RaiseClosed() => OnAdClosed?.Invoke();
}
