namespace Roadtown.Kits.Ads;

/// <summary>What a load asks the network for. The house network serves every request alike: it carries no
/// targeting, keywords or extras.</summary>
public sealed class AdRequest
{
    public static AdRequest Empty { get; } = new();
}
