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

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
