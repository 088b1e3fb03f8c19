using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Services;

/// <summary>The analytics host: lives across scene loads. The frame rate is left to the game's own settings.</summary>
public sealed class Analytics : Component
{
    public const float StartDelay = 0.2f;

    protected override void OnCreated() => GameObject.Persistent = true;

    protected override void OnStarted() => StartSequence(Settle());

    private static IEnumerator Settle()
    {
        yield return Wait.Seconds(StartDelay);
    }
}
