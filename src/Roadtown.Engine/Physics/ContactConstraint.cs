using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>One solid contact between collider A (always on a body) and collider B (on a body or static) for one step.</summary>
internal struct ContactConstraint
{
    public Collider ColliderA;
    public Collider ColliderB;
    public Rigidbody BodyA;
    public Rigidbody? BodyB;

    /// <summary>Indices into the solver's body table (0 = static).</summary>
    public int IndexA;
    public int IndexB;

    /// <summary>Body versions when this contact was last solved, and whether that solve changed nothing.</summary>
    public int SeenA;
    public int SeenB;
    public bool Settled;
    public Vector3 Normal;
    public Vector3 Point;
    public float Gap;
    public Vector3 ArmA;
    public Vector3 ArmB;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public float NormalMass;
    public float TangentMass1;
    public float TangentMass2;
    public float Friction;
    public float Bias;
    public float NormalImpulse;
    public float TangentImpulse1;
    public float TangentImpulse2;

    /// <summary>Velocity of B's material relative to A's at the contact before the solver ran.</summary>
    public Vector3 ImpactVelocity;
}
