using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>What the contact solver needs of a body, packed for speed; entry 0 stands for static scenery.</summary>
internal struct SolverBody
{
    public Vector3 Velocity;
    public float YawRate;
    public float InverseMass;
    public float InverseInertia;

    /// <summary>Grows whenever a contact changes this body's velocity noticeably.</summary>
    public int Version;

    public readonly bool Movable => InverseMass > 0f || InverseInertia > 0f;
}
