using Roadtown.Engine.Core;

namespace Roadtown.Game.Services;

/// <summary>The backdrop behind the banner: kept across scene loads.</summary>
public sealed class Ads_Banner_Background : Component
{
    protected override void OnStarted() => GameObject.Persistent = true;
}
