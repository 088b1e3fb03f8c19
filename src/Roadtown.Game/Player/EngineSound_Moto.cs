using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>A two-wheeler's engine note whose pitch is the body's speed in m/s divided by <see cref="multiplier"/>.</summary>
public sealed class EngineSound_Moto : Component
{
    public AudioSource? engineSound;
    public Rigidbody? engineRigidbody;
    public float multiplier = 10f;

    protected override void OnFrame() => EnginePitch.Follow(engineSound, engineRigidbody, multiplier);
}
