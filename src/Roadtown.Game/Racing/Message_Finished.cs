using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Racing;

/// <summary>"FINISHED": three seconds later the winning table for a first place, else the restart table.</summary>
public sealed class Message_Finished : Component
{
    public const float Delay = 3f;

    public Template? scoretable_win;
    public Template? scoretable_restart;

    protected override void OnStarted() => StartSequence(Show());

    private IEnumerator Show()
    {
        yield return Wait.Seconds(Delay);
        var table = Challenges_Racing_Position.position <= 1 ? scoretable_win : scoretable_restart;
        if (table != null) World.Spawn(table);
        World.Destroy(GameObject);
    }
}
