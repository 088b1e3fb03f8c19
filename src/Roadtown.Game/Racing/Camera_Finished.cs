using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Racing;

/// <summary>The finish camera rig: it stays with the player's vehicle and, once the race is over, circles it.</summary>
public sealed class Camera_Finished : Component
{
    public const float OrbitDegreesPerSecond = -10f;

    public GameObject? player;
    public GameObject? _camera;

    protected override void OnFrame()
    {
        if (player == null || player.IsDestroyed || !player.ActiveInHierarchy) player = RaceTargets.PlayerVehicleCollider(World);
        if (player != null) Transform.Position = player.Transform.Position;
        if (!Challenges_Racing_GamePlay.race_finished) return;
        if (_camera != null && !_camera.ActiveSelf) _camera.SetActive(true);
        float radians = OrbitDegreesPerSecond * World.Clock.DeltaTime * MathF.PI / 180f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians) * Transform.Rotation;
    }
}
