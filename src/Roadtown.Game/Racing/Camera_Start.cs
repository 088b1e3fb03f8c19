using Roadtown.Engine.Core;

namespace Roadtown.Game.Racing;

/// <summary>The idle camera rig of a race start: it stays with the player's vehicle.</summary>
public sealed class Camera_Start : Component
{
    public GameObject? player;

    protected override void OnFrame()
    {
        if (player == null || player.IsDestroyed || !player.ActiveInHierarchy) player = RaceTargets.PlayerVehicleCollider(World);
        if (player != null) Transform.Position = player.Transform.Position;
    }
}
