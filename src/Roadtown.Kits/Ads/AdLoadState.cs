namespace Roadtown.Kits.Ads;

/// <summary>Where an ad object stands: loads once, shows once (banners show as often as asked).</summary>
public enum AdLoadState
{
    NotLoaded,
    Loading,
    Loaded,
    Failed,
    Shown,
}
