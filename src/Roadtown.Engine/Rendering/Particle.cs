using System.Numerics;

namespace Roadtown.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>: where it is, where it goes, how old it is.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>A random factor (0.75..1.25) on its size, so a puff is not a row of equal discs.</summary>
    public float SizeFactor;

    /// <summary>The turn of its picture when born, radians, and how fast it turns, radians a second (a puff rolls as it rises).</summary>
    public float Angle;
    public float Spin;

    /// <summary>The turn of its picture now, radians.</summary>
    public readonly float AngleNow => Angle + Spin * Age;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
