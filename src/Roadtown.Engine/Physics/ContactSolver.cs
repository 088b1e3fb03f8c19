using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Sequential impulses on the step's contacts. Contacts that are still apart only forbid closing more
/// than the gap in one step (speculative contacts), so bodies land exactly and rest without jitter;
/// overlaps are pushed out gently. Turning responds about the vertical axis only. A contact is solved
/// again only when another contact has since changed one of its bodies noticeably, so a body resting
/// on the ground costs one solve and only piles and jams keep the solver busy.
/// </summary>
internal sealed class ContactSolver
{
    private const float Slop = 0.005f;
    private const float Baumgarte = 0.2f;
    private const float MaxPushSpeed = 4f;
    private const float BounceThreshold = 1f;

    /// <summary>A change of a contact's velocity below this (m/s) does not call its neighbours to be solved again.</summary>
    private const float Converged = 1e-3f;

    private ContactConstraint[] _contacts = new ContactConstraint[256];
    private SolverBody[] _bodies = new SolverBody[64];

    public int Count { get; private set; }

    public int Iterations { get; set; } = 8;

    public Span<ContactConstraint> Contacts => _contacts.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref ContactConstraint Add()
    {
        if (Count == _contacts.Length) Array.Resize(ref _contacts, Count * 2);
        ref var c = ref _contacts[Count++];
        c = default;
        c.SeenA = c.SeenB = -1;
        return ref c;
    }

    /// <summary>Solves the contacts on the bodies' solver velocities (<see cref="Rigidbody.SolverVelocity"/>, yaw rate).</summary>
    public void Solve(List<Rigidbody> bodies, float dt)
    {
        if (Count == 0) return;
        Load(bodies);
        var contacts = Contacts;
        var state = _bodies.AsSpan();
        for (int i = 0; i < contacts.Length; i++) Prepare(ref contacts[i], state, dt);
        for (int i = 0; i < state.Length; i++) state[i].Version = 0;
        for (int it = 0; it < Iterations; it++)
        {
            bool any = false;
            for (int i = 0; i < contacts.Length; i++)
            {
                ref var c = ref contacts[i];
                ref var a = ref state[c.IndexA];
                ref var b = ref state[c.IndexB];
                if (a.Version == c.SeenA && b.Version == c.SeenB) continue;
                float delta = SolveOne(ref c, state);
                if (delta >= Converged)
                {
                    if (a.Movable) a.Version++;
                    if (b.Movable) b.Version++;
                }
                c.SeenA = a.Version;
                c.SeenB = b.Version;
                any = true;
            }
            if (!any) break;
        }
        Store(bodies);
    }

    private void Load(List<Rigidbody> bodies)
    {
        if (_bodies.Length < bodies.Count + 1) Array.Resize(ref _bodies, Math.Max(bodies.Count + 1, _bodies.Length * 2));
        _bodies[0] = default;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            _bodies[i + 1] = new SolverBody { Velocity = b.SolverVelocity, YawRate = b.SolverYawRate, InverseMass = b.InverseMass, InverseInertia = b.InverseInertia };
        }
    }

    private void Store(List<Rigidbody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.SolverVelocity = _bodies[i + 1].Velocity;
            b.SolverYawRate = _bodies[i + 1].YawRate;
        }
    }

    private static void Prepare(ref ContactConstraint c, Span<SolverBody> state, float dt)
    {
        ref var a = ref state[c.IndexA];
        ref var b = ref state[c.IndexB];
        var n = c.Normal;
        c.Tangent1 = MathF.Abs(n.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(n, Vector3.UnitY)) : Vector3.Normalize(Vector3.Cross(n, Vector3.UnitX));
        c.Tangent2 = Vector3.Cross(n, c.Tangent1);
        c.NormalYawA = YawOf(c.ArmA, n);
        c.NormalYawB = YawOf(c.ArmB, n);
        c.Tangent1YawA = YawOf(c.ArmA, c.Tangent1);
        c.Tangent1YawB = YawOf(c.ArmB, c.Tangent1);
        c.Tangent2YawA = YawOf(c.ArmA, c.Tangent2);
        c.Tangent2YawB = YawOf(c.ArmB, c.Tangent2);
        float linear = a.InverseMass + b.InverseMass;
        c.NormalMass = Inverse(linear + a.InverseInertia * c.NormalYawA * c.NormalYawA + b.InverseInertia * c.NormalYawB * c.NormalYawB);
        c.TangentMass1 = Inverse(linear + a.InverseInertia * c.Tangent1YawA * c.Tangent1YawA + b.InverseInertia * c.Tangent1YawB * c.Tangent1YawB);
        c.TangentMass2 = Inverse(linear + a.InverseInertia * c.Tangent2YawA * c.Tangent2YawA + b.InverseInertia * c.Tangent2YawB * c.Tangent2YawB);

        var rel = PointVelocity(a, c.ArmA) - PointVelocity(b, c.ArmB);
        c.ImpactVelocity = -rel;
        float vn = Vector3.Dot(rel, n);
        float bias = c.Gap > 0f
            ? -c.Gap / dt
            : MathF.Min(Baumgarte * MathF.Max(-c.Gap - Slop, 0f) / dt, MaxPushSpeed);
        if (c.Bounce > 0f && vn < -BounceThreshold) bias = MathF.Max(bias, -c.Bounce * vn);
        c.Bias = bias;
    }

    /// <summary>One pass over one contact; returns how much it changed the contact's velocity.</summary>
    private static float SolveOne(ref ContactConstraint c, Span<SolverBody> state)
    {
        ref var a = ref state[c.IndexA];
        ref var b = ref state[c.IndexB];
        var dv = a.Velocity - b.Velocity;
        float vn = Vector3.Dot(dv, c.Normal) + a.YawRate * c.NormalYawA - b.YawRate * c.NormalYawB;
        float old = c.NormalImpulse;
        float total = MathF.Max(old + c.NormalMass * (c.Bias - vn), 0f);
        c.NormalImpulse = total;
        float applied = total - old;
        Apply(ref a, ref b, c.Normal, applied, c.NormalYawA, c.NormalYawB);
        float change = MathF.Abs(applied) * (c.NormalMass > 0f ? 1f / c.NormalMass : 0f);

        if (c.Friction <= 0f || total <= 0f) return change;
        dv = a.Velocity - b.Velocity;
        float v1 = Vector3.Dot(dv, c.Tangent1) + a.YawRate * c.Tangent1YawA - b.YawRate * c.Tangent1YawB;
        float v2 = Vector3.Dot(dv, c.Tangent2) + a.YawRate * c.Tangent2YawA - b.YawRate * c.Tangent2YawB;
        float t1 = c.TangentImpulse1 - c.TangentMass1 * v1;
        float t2 = c.TangentImpulse2 - c.TangentMass2 * v2;
        float limit = c.Friction * total;
        float len2 = t1 * t1 + t2 * t2;
        if (len2 > limit * limit)
        {
            float s = limit / MathF.Sqrt(len2);
            t1 *= s;
            t2 *= s;
        }
        float d1 = t1 - c.TangentImpulse1, d2 = t2 - c.TangentImpulse2;
        c.TangentImpulse1 = t1;
        c.TangentImpulse2 = t2;
        Apply(ref a, ref b, c.Tangent1, d1, c.Tangent1YawA, c.Tangent1YawB);
        Apply(ref a, ref b, c.Tangent2, d2, c.Tangent2YawA, c.Tangent2YawB);
        if (c.TangentMass1 > 0f) change = MathF.Max(change, MathF.Abs(d1) / c.TangentMass1);
        if (c.TangentMass2 > 0f) change = MathF.Max(change, MathF.Abs(d2) / c.TangentMass2);
        return change;
    }

    private static Vector3 PointVelocity(in SolverBody body, Vector3 arm) =>
        body.Velocity + new Vector3(body.YawRate * arm.Z, 0f, -body.YawRate * arm.X);

    /// <summary>Applies an impulse of <paramref name="amount"/> along <paramref name="dir"/> to A and its opposite to B (static scenery takes nothing).</summary>
    private static void Apply(ref SolverBody a, ref SolverBody b, Vector3 dir, float amount, float yawA, float yawB)
    {
        a.Velocity += dir * (amount * a.InverseMass);
        a.YawRate += a.InverseInertia * amount * yawA;
        b.Velocity -= dir * (amount * b.InverseMass);
        b.YawRate -= b.InverseInertia * amount * yawB;
    }

    /// <summary>Vertical component of arm × direction.</summary>
    private static float YawOf(Vector3 arm, Vector3 dir) => arm.Z * dir.X - arm.X * dir.Z;

    private static float Inverse(float k) => k > 1e-12f ? 1f / k : 0f;
}
