using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Services;

/// <summary>Counts its starts since launch and, from the second on, spawns <see cref="loading"/> (which carries an interstitial request).</summary>
public sealed class Ads_Show : Component
{
    /// <summary>How many of these have started since launch.</summary>
    [WrittenBy("Game/Services")]
    public static int counter = 0;

    public Template? loading;

    protected override void OnStarted()
    {
        counter++;
        if (counter > 1 && loading != null) World.Spawn(loading);
    }
}
