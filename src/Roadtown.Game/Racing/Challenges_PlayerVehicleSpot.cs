using Roadtown.Engine.Core;

namespace Roadtown.Game.Racing;

/// <summary>Holds the walking player beside the race vehicle until the race is ready (its object is then switched off).</summary>
public sealed class Challenges_PlayerVehicleSpot : Component
{
    public const string PlayerName = "Player";

    public GameObject? player;

    protected override void OnFrame()
    {
        if (player == null || player.IsDestroyed)
        {
            player = World.Find(PlayerName);
            return;
        }
        if (player.ActiveInHierarchy) player.Transform.Position = Transform.Position;
    }
}
