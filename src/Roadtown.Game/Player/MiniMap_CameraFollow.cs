using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>The small map's camera rig: follows the player ("Player"), or the vehicle the player sits in, in position and heading.</summary>
public sealed class MiniMap_CameraFollow : Component
{
    public const string PlayerName = "Player";

    public GameObject? target;

    protected override void OnAfterFrame()
    {
        if (target == null || target.IsDestroyed)
        {
            target = World.Find(PlayerName);
            return;
        }
        var followed = target.Parent != null ? target.Root : target;
        var yaw = followed.Transform.EulerAngles.Y;
        Transform.SetPositionAndRotation(followed.Transform.Position, Roadtown.Engine.Mathematics.Euler.Yaw(yaw));
    }
}
