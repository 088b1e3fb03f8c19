using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>A report gathered during a step and delivered once the step's simulation is done.</summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind Kind;
    public Collider A;
    public Collider B;
    public int UidA;
    public int UidB;

    /// <summary>Collisions: velocity of B relative to A, the contact point and the normal from B towards A.</summary>
    public Vector3 RelativeVelocity;
    public Vector3 Point;
    public Vector3 Normal;

    public readonly bool Alive(Collider c, int uid) => c.Slot >= 0 && c.Uid == uid;
}
