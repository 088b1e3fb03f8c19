/*
 * Starts one sequence on spawn, which leaves the message up for the delay, then spawns the table
 * and destroys the message; without a table set, the message still removes itself.
 */
using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Racing;

/// <summary>"TIME'S UP": three seconds later the restart table.</summary>
public sealed class Message_TimesUp : Component
{
    public const float Delay = 3f;

    public Template? scoretable_restart;

    protected override void OnStarted() => StartSequence(Show());

    private IEnumerator Show()
    {
        yield return Wait.Seconds(Delay);
        if (scoretable_restart != null) World.Spawn(scoretable_restart);
        World.Destroy(GameObject);
    }
}
