using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>Unlocks its content once the player has been sent to the game's store page to rate it.</summary>
public sealed class Button_Unlock_Rate : UnlockButton
{
    public const string SavedKey = "button_rate_1";

    public string store_page = StoreLinks.Default.GamePage;

    protected override string Key => SavedKey;

    protected override float Delay => 1f;

    protected override void Act() => ExternalLink.Open(World, store_page);
}
