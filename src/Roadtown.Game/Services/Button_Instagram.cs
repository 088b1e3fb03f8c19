using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>A plain link to the maker's social-media profile.</summary>
public sealed class Button_Instagram : Component
{
    public string profile = StoreLinks.Default.SocialProfile;

    public void Instagram() => ExternalLink.Open(World, profile);
}
