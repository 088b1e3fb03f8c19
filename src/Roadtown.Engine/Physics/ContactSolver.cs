using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Sequential impulses on the step's contacts. Contacts that are still apart only forbid closing more
/// than the gap in one step (speculative contacts), so bodies land exactly and rest without jitter;
/// overlaps are pushed out gently. Turning responds about the vertical axis only.
/// </summary>
internal sealed class ContactSolver
{
    private const float Slop = 0.005f;
    private const float Baumgarte = 0.2f;
    private const float MaxPushSpeed = 4f;
    private const float BounceThreshold = 1f;

    private ContactConstraint[] _contacts = new ContactConstraint[256];

    public int Count { get; private set; }

    public int Iterations { get; set; } = 8;

    public Span<ContactConstraint> Contacts => _contacts.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref ContactConstraint Add()
    {
        if (Count == _contacts.Length) Array.Resize(ref _contacts, Count * 2);
        ref var c = ref _contacts[Count++];
        c = default;
        return ref c;
    }

    public void Solve(float dt)
    {
        var contacts = Contacts;
        for (int i = 0; i < contacts.Length; i++) Prepare(ref contacts[i], dt);
        for (int it = 0; it < Iterations; it++)
        {
            for (int i = 0; i < contacts.Length; i++) SolveOne(ref contacts[i]);
        }
    }

    private static void Prepare(ref ContactConstraint c, float dt)
    {
        var a = c.BodyA;
        var b = c.BodyB;
        c.ArmA = c.Point - a.SolverCenter;
        c.ArmB = b != null ? c.Point - b.SolverCenter : Vector3.Zero;
        var n = c.Normal;
        c.NormalMass = Inverse(EffectiveMass(a, b, c.ArmA, c.ArmB, n));
        c.Tangent1 = MathF.Abs(n.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(n, Vector3.UnitY)) : Vector3.Normalize(Vector3.Cross(n, Vector3.UnitX));
        c.Tangent2 = Vector3.Cross(n, c.Tangent1);
        c.TangentMass1 = Inverse(EffectiveMass(a, b, c.ArmA, c.ArmB, c.Tangent1));
        c.TangentMass2 = Inverse(EffectiveMass(a, b, c.ArmA, c.ArmB, c.Tangent2));

        var rel = RelativeVelocity(c);
        c.ImpactVelocity = -rel;
        float vn = Vector3.Dot(rel, n);
        float bias = c.Gap > 0f
            ? -c.Gap / dt
            : MathF.Min(Baumgarte * MathF.Max(-c.Gap - Slop, 0f) / dt, MaxPushSpeed);
        float bounce = MathF.Max(c.ColliderA.Bounciness, c.ColliderB.Bounciness);
        if (bounce > 0f && vn < -BounceThreshold) bias = MathF.Max(bias, -bounce * vn);
        c.Bias = bias;
    }

    private static void SolveOne(ref ContactConstraint c)
    {
        var rel = RelativeVelocity(c);
        float vn = Vector3.Dot(rel, c.Normal);
        float lambda = c.NormalMass * (c.Bias - vn);
        float old = c.NormalImpulse;
        c.NormalImpulse = MathF.Max(old + lambda, 0f);
        Apply(c, c.Normal * (c.NormalImpulse - old));

        if (c.Friction <= 0f || c.NormalImpulse <= 0f) return;
        rel = RelativeVelocity(c);
        float t1 = c.TangentImpulse1 - c.TangentMass1 * Vector3.Dot(rel, c.Tangent1);
        float t2 = c.TangentImpulse2 - c.TangentMass2 * Vector3.Dot(rel, c.Tangent2);
        float limit = c.Friction * c.NormalImpulse;
        float len2 = t1 * t1 + t2 * t2;
        if (len2 > limit * limit)
        {
            float s = limit / MathF.Sqrt(len2);
            t1 *= s;
            t2 *= s;
        }
        Apply(c, c.Tangent1 * (t1 - c.TangentImpulse1) + c.Tangent2 * (t2 - c.TangentImpulse2));
        c.TangentImpulse1 = t1;
        c.TangentImpulse2 = t2;
    }

    /// <summary>Velocity of A's material relative to B's at the contact point.</summary>
    private static Vector3 RelativeVelocity(in ContactConstraint c)
    {
        var va = PointVelocity(c.BodyA, c.ArmA);
        var vb = c.BodyB != null ? PointVelocity(c.BodyB, c.ArmB) : Vector3.Zero;
        return va - vb;
    }

    private static Vector3 PointVelocity(Rigidbody body, Vector3 arm) =>
        body.SolverVelocity + new Vector3(body.SolverYawRate * arm.Z, 0f, -body.SolverYawRate * arm.X);

    /// <summary>Applies <paramref name="impulse"/> to A and its opposite to B.</summary>
    private static void Apply(in ContactConstraint c, Vector3 impulse)
    {
        var a = c.BodyA;
        a.SolverVelocity += impulse * a.InverseMass;
        a.SolverYawRate += a.InverseInertia * YawOf(c.ArmA, impulse);
        var b = c.BodyB;
        if (b == null) return;
        b.SolverVelocity -= impulse * b.InverseMass;
        b.SolverYawRate -= b.InverseInertia * YawOf(c.ArmB, impulse);
    }

    /// <summary>Vertical component of arm × direction.</summary>
    private static float YawOf(Vector3 arm, Vector3 dir) => arm.Z * dir.X - arm.X * dir.Z;

    private static float EffectiveMass(Rigidbody a, Rigidbody? b, Vector3 armA, Vector3 armB, Vector3 dir)
    {
        float ya = YawOf(armA, dir);
        float k = a.InverseMass + a.InverseInertia * ya * ya;
        if (b != null)
        {
            float yb = YawOf(armB, dir);
            k += b.InverseMass + b.InverseInertia * yb * yb;
        }
        return k;
    }

    private static float Inverse(float k) => k > 1e-12f ? 1f / k : 0f;
}
