namespace Roadtown.Kits.Ads;

/// <summary>A banner strip at an edge of the screen. Shown, it appears as soon as it has loaded and stays until hidden or destroyed.</summary>
public sealed class BannerView : HouseAd
{
    public BannerView(HouseAdNetwork network, string adUnitId, AdSize size, AdPosition position) : base(network, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Asked to be on screen (it is drawn once it has loaded).</summary>
    public bool Visible { get; private set; }

    public bool Destroyed => Abandoned;

    public void Show()
    {
        if (Abandoned) return;
        Visible = true;
        Network.ShowBanner(this);
    }

    public void Hide()
    {
        Visible = false;
        Network.HideBanner(this);
    }

    public void Destroy()
    {
        Hide();
        Abandoned = true;
    }
}
