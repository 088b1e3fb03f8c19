namespace Roadtown.Game.Core;

/// <summary>The external links the game offers: settings, not code. Opened only through the device, when allowed.</summary>
public sealed class StoreLinks
{
    /// <summary>The links shipped with the game.</summary>
    public static StoreLinks Default { get; } = new();

    /// <summary>The store page of another game, offered on exit.</summary>
    public string CrossPromotion { get; init; } = "market://details?id=com.roadtown.citybus";

    /// <summary>This game's own store page (rating), a web page on the desktop.</summary>
    public string GamePage { get; init; } = "https://roadtown.example/store";

    /// <summary>The maker's social-media profile.</summary>
    public string SocialProfile { get; init; } = "https://roadtown.example/social";
}
