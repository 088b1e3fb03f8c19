using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Core;

/// <summary>Removes its object <see cref="time"/> seconds of game time after it starts.</summary>
public sealed class DestroyTimer : Component
{
    public float time;

    protected override void OnStarted() => StartSequence(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(time);
        World.Destroy(GameObject);
    }
}
