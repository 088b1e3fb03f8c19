/*
 * Shares two static flags with Challenges_Racing_StartFinish so that checkpoint and line count
 * only in turn: passing here disarms the checkpoint and arms the line, and the line does the
 * reverse. Passing twice in one lap therefore gives one message and one turbo refill.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>The checkpoint of a challenge lap: passing it while armed arms the start/finish line.</summary>
public sealed class Racing_Checkpoint : Component
{
    public Template? message_checkpoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Challenges_Racing_StartFinish.checkpoint || !RaceColliders.IsPlayerVehicle(other)) return;
        Challenges_Racing_StartFinish.checkpoint = false;
        Challenges_Racing_StartFinish.start_finish = true;
        MusicController_Random._pitch += 0.1f;
        if (message_checkpoint != null) World.Spawn(message_checkpoint);
        RaceColliders.Turbo(World, other);
    }
}
