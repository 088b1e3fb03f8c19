using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// A ball joint with a swing limit between the <see cref="Rigidbody"/> on this object and
/// <see cref="ConnectedBody"/> (a ragdoll's knee, elbow or neck). The pose the two bodies have when the joint
/// is switched on is its rest pose: the anchor stays where it is on both bodies, and this body may turn at most
/// <see cref="SwingLimit"/> degrees away from its rest turn relative to the connected body.
/// <para>Joints are solved after the bodies moved in each physics step, by moving and turning both bodies
/// (kinematic ones are never moved). Two bodies joined by a joint never collide with each other.</para>
/// </summary>
public sealed class CharacterJoint : Component
{
    private Vector3 _anchor;
    private float _swingLimit = 60f;
    private float _projectionDistance = 0.1f;

    /// <summary>The body this one hangs from (the thigh for a knee). Without one the joint does nothing.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The joint's point in this object's local space (its origin by default: a limb's pivot).</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set => _anchor = PhysicsGuard.Finite(value, nameof(Anchor));
    }

    /// <summary>Largest turn away from the rest pose, degrees (0 holds the pose rigidly, 180 leaves it free).</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set => _swingLimit = PhysicsGuard.InRange(value, 0f, 180f, nameof(SwingLimit));
    }

    /// <summary>When on, a joint still pulled apart further than <see cref="ProjectionDistance"/> after solving has this body put back on the anchor.</summary>
    public bool EnableProjection { get; set; } = true;

    public float ProjectionDistance
    {
        get => _projectionDistance;
        set => _projectionDistance = PhysicsGuard.NonNegative(value, nameof(ProjectionDistance));
    }

    /// <summary>How far apart the two ends of the joint are now, in metres (0 without a connected body).</summary>
    public float Separation
    {
        get
        {
            var other = ConnectedBody;
            if (other == null || other.IsDestroyed || !HasRest) return 0f;
            return Vector3.Distance(Transform.TransformPoint(_anchor), other.Transform.TransformPoint(ConnectedAnchor));
        }
    }

    internal Rigidbody? Body;
    internal Vector3 ConnectedAnchor;
    internal Quaternion RestTurn = Quaternion.Identity;
    internal bool HasRest;
    internal int Slot = -1;

    /// <summary>Takes the present pose as the rest pose.</summary>
    internal void CaptureRest()
    {
        Body = GetComponent<Rigidbody>();
        var other = ConnectedBody;
        HasRest = other != null && !other.IsDestroyed;
        if (!HasRest) return;
        ConnectedAnchor = other!.Transform.InverseTransformPoint(Transform.TransformPoint(_anchor));
        RestTurn = Quaternion.Normalize(Quaternion.Concatenate(Transform.Rotation, Quaternion.Inverse(other.Transform.Rotation)));
    }
}
