using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Racing;

/// <summary>A race message ("CHECKPOINT", "FINAL LAP") that goes away by itself after four seconds.</summary>
public sealed class Message_Checkpoint : Component
{
    public const float Lifetime = 4f;

    protected override void OnStarted() => StartSequence(Expire());

    private IEnumerator Expire()
    {
        yield return Wait.Seconds(Lifetime);
        World.Destroy(GameObject);
    }
}
