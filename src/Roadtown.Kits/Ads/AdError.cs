namespace Roadtown.Kits.Ads;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(string Message);
