using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Rendering;

/// <summary>
/// A cheap cloud of camera-facing puffs: smoke, fire, sparks. It emits <see cref="Rate"/> particles a second while
/// <see cref="Emitting"/> and any number at once with <see cref="Burst"/>; each rises or falls, slows with
/// <see cref="Drag"/>, grows from <see cref="StartSize"/> to <see cref="EndSize"/> and fades from
/// <see cref="StartColor"/> to <see cref="EndColor"/> over its life. The particles live in a fixed array of
/// <see cref="Capacity"/> made when the emitter is created, so a running emitter allocates nothing; when it is full,
/// new particles wait for old ones to die. Its own small random source is seeded from the world's, so runs repeat.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderable
{
    private Particle[] _particles = Array.Empty<Particle>();
    private float _owed;
    private uint _state = 0x9E3779B9u;

    /// <summary>Most particles alive at once.</summary>
    public int Capacity { get; set; } = 64;

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 20f;

    public bool Emitting { get; set; } = true;

    /// <summary>Seconds a particle lives, give or take a quarter.</summary>
    public float Lifetime { get; set; } = 2f;

    public float StartSize { get; set; } = 0.5f;
    public float EndSize { get; set; } = 2f;
    public Color StartColor { get; set; } = new(0.3f, 0.3f, 0.3f, 0.8f);
    public Color EndColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0f);

    /// <summary>Starting velocity in world space, m/s.</summary>
    public Vector3 Velocity { get; set; } = new(0, 1.5f, 0);

    /// <summary>Random extra speed in every direction, m/s.</summary>
    public float Spread { get; set; } = 0.5f;

    /// <summary>Radius of the sphere about the emitter particles are born in, metres.</summary>
    public float Radius { get; set; } = 0.2f;

    /// <summary>Vertical acceleration (negative falls), m/s².</summary>
    public float Gravity { get; set; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; } = 0.5f;

    /// <summary>Particles emitted at once when the emitter starts (an explosion's blast).</summary>
    public int StartBurst { get; set; }

    /// <summary>Glowing light that adds to the picture (fire), rather than a cloud laid over it (smoke).</summary>
    public bool Additive { get; set; }

    /// <summary>Share of its life over which a particle fades in from clear (0: born at full strength).</summary>
    public float FadeIn { get; set; }

    /// <summary>Fastest turn of a particle's picture, radians a second, either way.</summary>
    public float MaxSpin { get; set; } = 0.6f;

    /// <summary>Particles alive now; the first <see cref="Count"/> entries of <see cref="Particles"/>.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Particles born so far.</summary>
    public long Emitted { get; private set; }

    /// <summary>A sphere about the emitter that holds every live particle (for culling).</summary>
    public float BoundingRadius { get; private set; }

    /// <summary>Emits <paramref name="count"/> particles at once (as many as there is room for).</summary>
    public void Burst(int count)
    {
        Ensure();
        for (int i = 0; i < count && Count < _particles.Length; i++) Emit();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        Count = 0;
        _owed = 0f;
    }

    /// <summary>The size of a particle now.</summary>
    public float SizeOf(in Particle p) => (StartSize + (EndSize - StartSize) * p.Progress) * p.SizeFactor;

    /// <summary>The colour of a particle now.</summary>
    public Color ColorOf(in Particle p)
    {
        float t = p.Progress;
        var c = Color.Lerp(StartColor, EndColor, t);
        if (FadeIn > 0f && t < FadeIn) c = new Color(c.R, c.G, c.B, c.A * (t / FadeIn));
        return c;
    }

    protected internal override void OnCreated()
    {
        _state = (uint)World.Random.Range(1, int.MaxValue) | 1u;
        Ensure();
    }

    protected internal override void OnStarted()
    {
        if (StartBurst > 0) Burst(StartBurst);
    }

    protected internal override void OnFrame() => Step(World.Clock.DeltaTime);

    /// <summary>Ages, moves and emits the particles over <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        Ensure();
        float keep = MathF.Max(0f, 1f - Drag * dt);
        var centre = Transform.Position;
        float reach = 0f;
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[Count - 1];
                Count--;
                i--;
                continue;
            }
            p.Velocity.Y += Gravity * dt;
            p.Velocity *= keep;
            p.Position += p.Velocity * dt;
            reach = MathF.Max(reach, Vector3.Distance(p.Position, centre) + SizeOf(p));
        }
        if (Emitting && Rate > 0f)
        {
            _owed += Rate * dt;
            while (_owed >= 1f)
            {
                _owed -= 1f;
                if (Count >= _particles.Length) { _owed = 0f; break; }
                Emit();
            }
        }
        BoundingRadius = MathF.Max(reach, Radius + MathF.Max(StartSize, EndSize));
    }

    private void Ensure()
    {
        int capacity = Math.Clamp(Capacity, 1, 4096);
        if (_particles.Length == capacity) return;
        Array.Resize(ref _particles, capacity);
        Count = Math.Min(Count, capacity);
    }

    private void Emit()
    {
        ref var p = ref _particles[Count++];
        p.Position = Transform.Position + InSphere() * Radius;
        p.Velocity = Velocity + InSphere() * Spread;
        p.Lifetime = MathF.Max(0.05f, Lifetime * (0.75f + 0.5f * Next()));
        p.Age = 0f;
        p.SizeFactor = 0.75f + 0.5f * Next();
        p.Angle = Next() * MathF.Tau;
        p.Spin = (Next() * 2f - 1f) * MaxSpin;
        Emitted++;
    }

    private Vector3 InSphere()
    {
        var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
        return v.LengthSquared() > 1f ? Vector3.Normalize(v) : v;
    }

    /// <summary>A number in 0..1 from a xorshift source.</summary>
    private float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
