using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>A one-shot request for an interstitial: screens that want one spawn a template that carries it.</summary>
public sealed class Interstitial : Component
{
    public const float Lifetime = 0.04f;

    protected override void OnStarted()
    {
        AdRequests.Request(World, AdRequests.InterstitialShow);
        StartSequence(RemoveSoon());
    }

    private IEnumerator RemoveSoon()
    {
        yield return Wait.Seconds(Lifetime);
        World.Destroy(GameObject);
    }
}
