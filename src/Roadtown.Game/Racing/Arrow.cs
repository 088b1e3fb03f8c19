using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The guiding arrow of a checkpoint race: it rides above the player's vehicle and points at the next checkpoint
/// (or the finish line); it is hidden once the race is finished.
/// </summary>
public sealed class Arrow : Component
{
    [WrittenBy("Game/Racing")]
    public static GameObject? target;

    public GameObject? arrow_object;

    /// <summary>Metres above the player's vehicle, and ahead of its centre: in the chase camera's view over the roof.</summary>
    public float height = 2.3f;
    public float ahead = 2.5f;

    private GameObject? _player;

    protected override void OnStarted() => target = World.Find(Checkpoints.NameOf(1));

    protected override void OnFrame()
    {
        if (_player == null || _player.IsDestroyed || !_player.ActiveInHierarchy) _player = RaceTargets.PlayerVehicleCollider(World);
        if (_player != null)
        {
            var forward = _player.Transform.Forward;
            forward.Y = 0;
            if (forward.LengthSquared() > 1e-6f) forward = Vector3.Normalize(forward);
            Transform.Position = _player.Transform.Position + new Vector3(0, height, 0) + forward * ahead;
        }
        var aim = target;
        if (aim != null && !aim.IsDestroyed)
        {
            var to = aim.Transform.Position - Transform.Position;
            to.Y = 0;
            if (to.LengthSquared() > 0.01f) Transform.Rotation = Euler.LookRotation(to, Vector3.UnitY);
        }
        bool show = !Controller.race_finished && _player != null;
        if (arrow_object != null && arrow_object.ActiveSelf != show) arrow_object.SetActive(show);
    }
}
