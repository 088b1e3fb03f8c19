using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>Unlocks its content once the player has been sent to the maker's profile.</summary>
public sealed class Button_Unlock_Instagram : UnlockButton
{
    public const string SavedKey = "button_instagram_1";

    public string profile = StoreLinks.Default.SocialProfile;

    protected override string Key => SavedKey;

    protected override float Delay => 1f;

    protected override void Act() => ExternalLink.Open(World, profile);
}
