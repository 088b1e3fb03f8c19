using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Services;

/// <summary>The short cover spawned as a full-screen advert opens; it removes itself 0.2 s later.</summary>
public sealed class Interstitial_Background : Component
{
    public const float Lifetime = 0.2f;

    protected override void OnStarted() => StartSequence(RemoveSoon());

    private IEnumerator RemoveSoon()
    {
        yield return Wait.Seconds(Lifetime);
        World.Destroy(GameObject);
    }
}
