using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Missions.Police;

/// <summary>Spawns the suspect: one of six car templates drawn at random, each where it stands; a new one on request.</summary>
public sealed class Suspect_Controller : Component
{
    /// <summary>Mailbox: spawn a new suspect.</summary>
    [WrittenBy("Game/Missions/Police")]
    public static bool _suspect_update = false;

    /// <summary>The template spawned last (1..6).</summary>
    public int suspect_selected = 1;

    public Template? suspect_1;
    public Template? suspect_2;
    public Template? suspect_3;
    public Template? suspect_4;
    public Template? suspect_5;
    public Template? suspect_6;

    /// <summary>The suspect spawned last.</summary>
    public GameObject? Spawned { get; private set; }

    protected override void OnCreated() => PursuitGate.Keep(this);

    protected override void OnStarted()
    {
        _suspect_update = false;
        Spawn();
    }

    protected override void OnFrame()
    {
        if (!_suspect_update) return;
        _suspect_update = false;
        Spawn();
    }

    private void Spawn()
    {
        suspect_selected = World.Random.Range(1, 7);
        var template = suspect_selected switch
        {
            1 => suspect_1,
            2 => suspect_2,
            3 => suspect_3,
            4 => suspect_4,
            5 => suspect_5,
            _ => suspect_6,
        };
        if (template == null)
        {
            World.Log.Warn($"{this}: suspect template {suspect_selected} is not set; no suspect this time.");
            return;
        }
        Spawned = World.Spawn(template);
    }
}
