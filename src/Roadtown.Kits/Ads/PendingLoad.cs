namespace Roadtown.Kits.Ads;

/// <summary>A load on its way: which ad, when it finishes (real time) and whether it fails.</summary>
internal readonly record struct PendingLoad(HouseAd Ad, double DueAt, bool Fails);
