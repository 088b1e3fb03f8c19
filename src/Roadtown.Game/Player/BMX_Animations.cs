using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// The BMX rider's pedalling, on the object with the riders: with the throttle fully open the animator's "run" is on,
/// the free-wheeling <see cref="pedals"/> are hidden and the playback speed rises by 0.5 a second towards 0.8;
/// otherwise "run" is off, the pedals are shown and the speed sinks by 0.5 a second towards 0.
/// </summary>
public sealed class BMX_Animations : Component
{
    public const float TopSpeed = 0.8f;
    public const float Rate = 0.5f;

    public Animator? _animator;
    public BikeController? bike;
    public GameObject? pedals;
    public float animation_speed;

    protected override void OnStarted()
    {
        _animator ??= GetComponent<Animator>();
        bike ??= GetComponentInParent<BikeController>();
    }

    protected override void OnFrame()
    {
        if (bike == null) return;
        float dt = World.Clock.DeltaTime;
        bool pedalling = bike.throttle == 1f;
        _animator?.SetBool("run", pedalling);
        if (pedals != null && !pedals.IsDestroyed && pedals.ActiveSelf == pedalling) pedals.SetActive(!pedalling);
        if (pedalling)
        {
            if (animation_speed < TopSpeed) animation_speed += Rate * dt;
        }
        else
        {
            if (animation_speed > 0.02f) animation_speed -= Rate * dt;
            if (animation_speed < 0f) animation_speed = 0f;
        }
        if (_animator != null) _animator.Speed = animation_speed;
    }
}
