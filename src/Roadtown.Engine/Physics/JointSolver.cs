using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Holds the joints together after the bodies moved: a few passes that move the two ends of each joint onto one
/// point and turn the bodies back within the swing limit, sharing each correction by the bodies' inverse mass and
/// inertia. A correction also goes into the bodies' velocities, so the joint holds on the next step as well.
/// </summary>
internal sealed class JointSolver
{
    private const float AngleSlop = 0.01f;

    private readonly List<CharacterJoint> _joints = new();

    public int Count => _joints.Count;

    public int Iterations { get; set; } = 6;

    public void Add(CharacterJoint joint)
    {
        if (joint.Slot >= 0) return;
        joint.CaptureRest();
        joint.Slot = _joints.Count;
        _joints.Add(joint);
    }

    public void Remove(CharacterJoint joint)
    {
        if (joint.Slot < 0) return;
        var last = _joints[^1];
        _joints[joint.Slot] = last;
        last.Slot = joint.Slot;
        _joints.RemoveAt(_joints.Count - 1);
        joint.Slot = -1;
    }

    /// <summary>True when the two bodies are joined (they do not collide).</summary>
    public static bool Joined(Rigidbody a, Rigidbody b)
    {
        var ja = a.Joint;
        if (ja != null && ja.ConnectedBody == b && ja.Slot >= 0) return true;
        var jb = b.Joint;
        return jb != null && jb.ConnectedBody == a && jb.Slot >= 0;
    }

    public void Solve(float dt)
    {
        if (_joints.Count == 0) return;
        for (int it = 0; it < Iterations; it++)
        {
            foreach (var j in _joints)
            {
                if (!Usable(j, out var a, out var b)) continue;
                Pull(j, a, b, dt);
                Limit(j, a, b, dt);
            }
        }
        foreach (var j in _joints)
        {
            if (!j.EnableProjection || !Usable(j, out var a, out var b) || a.IsKinematic) continue;
            var gap = b.Transform.TransformPoint(j.ConnectedAnchor) - a.Transform.TransformPoint(j.Anchor);
            if (gap.LengthSquared() > j.ProjectionDistance * j.ProjectionDistance)
            {
                a.Transform.Position += gap;
                a.PlacedByJoints = true;
            }
        }
    }

    private static bool Usable(CharacterJoint j, out Rigidbody a, out Rigidbody b)
    {
        a = j.Body!;
        b = j.ConnectedBody!;
        if (!j.HasRest || a == null || b == null || a.Slot < 0 || b.Slot < 0) return false;
        return !(a.IsKinematic && b.IsKinematic);
    }

    /// <summary>Brings the two ends of the joint together.</summary>
    private static void Pull(CharacterJoint j, Rigidbody a, Rigidbody b, float dt)
    {
        var pa = a.Transform.TransformPoint(j.Anchor);
        var pb = b.Transform.TransformPoint(j.ConnectedAnchor);
        var gap = pb - pa;
        float length = gap.Length();
        if (length < 1e-5f) return;
        var n = gap / length;
        var ra = pa - a.WorldCenterOfMass;
        var rb = pb - b.WorldCenterOfMass;
        float ima = InverseMass(a), imb = InverseMass(b);
        float iia = InverseInertia(a), iib = InverseInertia(b);
        float wa = ima + iia * Vector3.Cross(ra, n).LengthSquared();
        float wb = imb + iib * Vector3.Cross(rb, n).LengthSquared();
        float w = wa + wb;
        if (w <= 0f) return;
        var p = n * (length / w);
        Nudge(a, p * ima, Vector3.Cross(ra, p) * iia, dt);
        Nudge(b, -p * imb, Vector3.Cross(rb, -p) * iib, dt);
    }

    /// <summary>Turns the two bodies back when this one swung further than the limit from its rest turn.</summary>
    private static void Limit(CharacterJoint j, Rigidbody a, Rigidbody b, float dt)
    {
        float limit = j.SwingLimit * (MathF.PI / 180f);
        if (limit >= MathF.PI) return;
        var target = Quaternion.Concatenate(j.RestTurn, b.Transform.Rotation);
        var away = Quaternion.Concatenate(Quaternion.Inverse(target), a.Transform.Rotation);
        if (away.W < 0f) away = Quaternion.Negate(away);
        float angle = 2f * MathF.Acos(Math.Clamp(away.W, -1f, 1f));
        float excess = angle - limit;
        if (excess <= AngleSlop) return;
        var axis = new Vector3(away.X, away.Y, away.Z);
        float s = axis.Length();
        if (s < 1e-6f) return;
        axis /= s;
        float iia = InverseInertia(a), iib = InverseInertia(b);
        float w = iia + iib;
        if (w <= 0f) return;
        Nudge(a, Vector3.Zero, axis * (-excess * iia / w), dt);
        Nudge(b, Vector3.Zero, axis * (excess * iib / w), dt);
    }

    /// <summary>Moves a dynamic body by <paramref name="move"/> and turns it by the rotation vector <paramref name="turn"/> about its centre of mass.</summary>
    private static void Nudge(Rigidbody body, Vector3 move, Vector3 turn, float dt)
    {
        if (body.IsKinematic) return;
        float angle = turn.Length();
        var t = body.Transform;
        if (angle > 1e-7f)
        {
            if (body.FreezeTilt) turn = new Vector3(0f, turn.Y, 0f);
            angle = turn.Length();
        }
        if (angle > 1e-7f)
        {
            var q = Quaternion.CreateFromAxisAngle(turn / angle, angle);
            var centre = body.WorldCenterOfMass;
            var pos = centre + move + Vector3.Transform(t.Position - centre, q);
            t.SetPositionAndRotation(pos, Quaternion.Normalize(Quaternion.Concatenate(t.Rotation, q)));
            body.Spin += turn / dt;
        }
        else if (move != Vector3.Zero)
        {
            t.Position += move;
        }
        else
        {
            return;
        }
        body.LinearVelocity += move / dt;
        body.PlacedByJoints = true;
    }

    private static float InverseMass(Rigidbody b) => b.IsKinematic ? 0f : 1f / b.Mass;

    private static float InverseInertia(Rigidbody b) => b.IsKinematic ? 0f : 1f / b.Inertia;
}
