using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The finish line of a checkpoint race. Before the last lap a passage counts the lap and shows the first
/// checkpoint again; the last passage finishes the race and shows the winner's board for a first place, else the
/// restart board. The line ignores the player until the countdown's GO.
/// </summary>
public sealed class Finishline : Component
{
    public GameObject? next;
    public Template? audio_checkpoint;

    /// <summary>The board for a first place (the winner's board, which opens the next level).</summary>
    public GameObject? scoretable_next;

    /// <summary>The board otherwise.</summary>
    public GameObject? scoretable_restart;

    protected override void OnStarted() => StartSequence(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(Checkpoints.LinkDelay);
        GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Controller.race_started || !RaceColliders.IsPlayerVehicle(other)) return;
        if (audio_checkpoint != null) World.Spawn(audio_checkpoint, Transform.Position, Transform.Rotation);
        if (Lap_Controller.lap <= Lap_Controller.laps_number - 1)
        {
            Lap_Controller.lap++;
            next?.SetActive(true);
            Arrow.target = next;
            GameObject.SetActive(false);
            return;
        }
        if (Controller.race_finished) return;
        Controller.race_finished = true;
        GetComponent<AudioSource>()?.Play();
        var board = Position_Controller.position == 1 ? scoretable_next : scoretable_restart;
        board?.SetActive(true);
    }
}
