using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// A motorbike's engine note: below 100 bike units with the throttle open (below 80 with it closed) the pitch is the
/// speed over <see cref="pitch_multiplier"/>; above that it creeps up slowly while the throttle stays open and sinks
/// when it closes. It never drops below the idle note (<see cref="EngineSound_Car.IdlePitch"/>).
/// </summary>
public sealed class Engine_Controller : Component
{
    public BikeController? bike;
    public AudioSource? _audioSource;
    public float pitch_multiplier = 1f;

    protected override void OnStarted()
    {
        bike ??= GetComponentInParent<BikeController>();
        _audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        var source = _audioSource;
        if (bike == null || source == null || !(pitch_multiplier > 0f)) return;
        float dt = World.Clock.DeltaTime;
        float speed = bike.speed;
        bool open = bike.throttle > 0f;
        float pitch = source.Pitch;
        if (open) pitch = speed >= 100f ? pitch + 0.02f * dt : speed / pitch_multiplier;
        else pitch = speed >= 80f ? pitch - 0.4f * dt : speed / pitch_multiplier;
        if (float.IsFinite(pitch)) source.Pitch = MathF.Max(EngineSound_Car.IdlePitch, pitch);
    }
}
