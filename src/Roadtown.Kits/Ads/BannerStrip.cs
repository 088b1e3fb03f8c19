using Roadtown.Engine.Core;

namespace Roadtown.Kits.Ads;

/// <summary>A shown banner: its card appears once the banner has loaded and turns to the next advert now and then.</summary>
public sealed class BannerStrip : Component
{
    internal BannerView? View { get; set; }

    internal GameObject? Card { get; set; }

    internal float RefreshSeconds { get; set; } = 30f;

    private HouseAdCreative? _shown;
    private float _age;

    /// <summary>The advert on screen now (null while the banner is still loading or failed).</summary>
    public HouseAdCreative? Shown => Card != null && Card.ActiveSelf ? _shown : null;

    protected override void OnFrame()
    {
        if (View == null || Card == null) return;
        bool loaded = View.Creative != null && View.IsLoaded();
        if (loaded && _shown == null) Fill(View.Creative!);
        if (loaded && RefreshSeconds > 0)
        {
            _age += World.Clock.UnscaledDeltaTime;
            if (_age >= RefreshSeconds) Fill(View.Network.NextCreative());
        }
        if (Card.ActiveSelf != loaded) Card.SetActive(loaded);
    }

    private void Fill(HouseAdCreative creative)
    {
        _shown = creative;
        _age = 0f;
        View!.Network.PaintBanner(Card!, creative);
    }
}
