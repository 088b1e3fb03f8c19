using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The start/finish line of a challenge race. It counts a lap only when the checkpoint of the lap has armed it;
/// the armed passage after the last lap finishes the race.
/// </summary>
public sealed class Challenges_Racing_StartFinish : Component
{
    public const float FinalLapDelay = 1f;

    /// <summary>The line is armed (the checkpoint of this lap has been passed).</summary>
    [WrittenBy("Game/Racing")]
    public static bool start_finish = false;

    /// <summary>The checkpoint is armed.</summary>
    [WrittenBy("Game/Racing")]
    public static bool checkpoint = true;

    public Template? message_finished;
    public Template? message_finalLap;

    protected override void OnStarted()
    {
        Challenges_Racing_GamePlay.race_finished = false;
        start_finish = false;
        checkpoint = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!start_finish || !RaceColliders.IsPlayerVehicle(other)) return;
        start_finish = false;
        checkpoint = true;
        GetComponent<AudioSource>()?.Play();
        RaceColliders.Turbo(World, other);
        if (Challenges_Racing_Lap.lap_actual >= Challenges_Racing_Lap.total_laps)
        {
            if (Challenges_Racing_GamePlay.race_finished) return;
            Challenges_Racing_GamePlay.race_finished = true;
            if (message_finished != null) World.Spawn(message_finished);
            return;
        }
        Challenges_Racing_Lap.lap_actual++;
        MusicController_Random._pitch += 0.1f;
        if (Challenges_Racing_Lap.lap_actual == Challenges_Racing_Lap.total_laps) StartSequence(FinalLap());
    }

    private IEnumerator FinalLap()
    {
        yield return Wait.Seconds(FinalLapDelay);
        if (message_finalLap != null) World.Spawn(message_finalLap);
    }
}
