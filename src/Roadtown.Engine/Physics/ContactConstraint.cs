using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// One solid contact for one step between collider A (always on a body) and collider B (on a body or
/// static), by collider slot and solver body index, so the solver's arrays hold no object references.
/// </summary>
internal struct ContactConstraint
{
    public int SlotA;
    public int SlotB;

    /// <summary>Indices into the solver's body table: the body's slot plus one (0 = static).</summary>
    public int IndexA;
    public int IndexB;

    public Vector3 Normal;
    public Vector3 Point;
    public float Gap;
    public Vector3 ArmA;
    public Vector3 ArmB;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    /// <summary>Yaw leverage of each direction at each arm: (arm × direction).y.</summary>
    public float NormalYawA;
    public float NormalYawB;
    public float Tangent1YawA;
    public float Tangent1YawB;
    public float Tangent2YawA;
    public float Tangent2YawB;

    public float NormalMass;
    public float TangentMass1;
    public float TangentMass2;
    public float Friction;
    public float Bounce;
    public float Bias;
    public float NormalImpulse;
    public float TangentImpulse1;
    public float TangentImpulse2;

    /// <summary>Velocity of B's material relative to A's at the contact before the solver ran.</summary>
    public Vector3 ImpactVelocity;

    /// <summary>Body versions when this contact was last solved (-1: not yet this step).</summary>
    public int SeenA;
    public int SeenB;
}
