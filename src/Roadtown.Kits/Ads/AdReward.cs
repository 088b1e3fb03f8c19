namespace Roadtown.Kits.Ads;

/// <summary>What a watched video pays, as the network reports it.</summary>
public sealed record AdReward(string Type, double Amount);
