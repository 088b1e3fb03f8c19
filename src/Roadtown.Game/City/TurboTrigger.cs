using System.Collections;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.City;

/// <summary>
/// A nitro pickup: it spins on the road; the player's vehicle driving through it gets a full nitro reserve
/// ("Turbo_Add" to its root), an effect and a message; then the pickup hides for 4 s and comes back.
/// </summary>
public sealed class TurboTrigger : Component
{
    public const float SpinDegreesPerSecond = 80f;
    public const float AwaySeconds = 4f;

    public Template? turboEffect;
    public Template? message_turbo_add;
    public GameObject? turbo_object;
    public GameObject? glow_object;
    public bool turbo_active = true;

    /// <summary>Times the pickup was taken.</summary>
    public int Taken { get; private set; }

    protected override void OnStarted()
    {
        Transform.SetParent(null, keepWorldPose: true);
        turbo_active = true;
    }

    protected override void OnFrame()
    {
        float turn = SpinDegreesPerSecond * World.Clock.DeltaTime * MathF.PI / 180f;
        Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!turbo_active || other.IsTrigger) return;
        var root = other.GameObject.Root;
        if (root.Tag != SpeedLimitSign.PlayerCarTag) return;
        turbo_active = false;
        Taken++;
        root.SendMessage("Turbo_Add");
        if (turboEffect != null) World.Spawn(turboEffect, Transform.Position, Quaternion.Identity);
        if (message_turbo_add != null) World.Spawn(message_turbo_add);
        turbo_object?.SetActive(false);
        glow_object?.SetActive(false);
        StartSequence(ComeBack());
    }

    private IEnumerator ComeBack()
    {
        yield return new WaitSeconds(AwaySeconds);
        turbo_active = true;
        turbo_object?.SetActive(true);
        glow_object?.SetActive(true);
    }
}
