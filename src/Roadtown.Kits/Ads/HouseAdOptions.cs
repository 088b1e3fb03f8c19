using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Kits.Ads;

/// <summary>
/// How the offline house network behaves. A load finishes after a wait between <see cref="MinLoadSeconds"/> and
/// <see cref="MaxLoadSeconds"/> of real time and fails with the chance <see cref="FailureRate"/>; both are drawn from
/// a random source seeded with <see cref="Seed"/> (the world's seed when unset), so a run repeats and a test can force
/// every load to succeed (0) or fail (1).
/// </summary>
public sealed class HouseAdOptions
{
    public int? Seed { get; init; }

    public float FailureRate { get; init; } = 0.1f;

    public float MinLoadSeconds { get; init; } = 0.4f;

    public float MaxLoadSeconds { get; init; } = 1.2f;

    /// <summary>An interstitial's close button appears after this long.</summary>
    public float InterstitialCloseDelay { get; init; } = 3f;

    /// <summary>A rewarded video runs this long and pays only when watched to the end.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>A banner shows its next creative after this long.</summary>
    public float BannerRefreshSeconds { get; init; } = 30f;

    /// <summary>Sort order of the canvases the ads draw on (above every screen of the game).</summary>
    public int SortOrder { get; init; } = 400;

    /// <summary>What the network serves, in turn; an empty list serves a plain card.</summary>
    public IReadOnlyList<HouseAdCreative> Creatives { get; init; } = Array.Empty<HouseAdCreative>();

    /// <summary>Called on the root of every full-screen ad once it is built (the game makes it take the keys).</summary>
    public Action<GameObject>? DecorateScreen { get; init; }

    internal static HouseAdCreative Plain { get; } = new("Advertisement", "", "star", new Color(0.1f, 0.12f, 0.16f), Color.White);
}
