using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// A simulated body: the colliders on its object and on descendants (down to the next body) move with it.
/// Kinematic bodies are moved by code (through the transform or their <see cref="Velocity"/>), push dynamic
/// bodies and are never pushed back.
/// <para>Rotation: contacts turn a body only about the vertical axis (yaw); pitch and roll change only by
/// <see cref="AngularVelocity"/> and torques, and not at all with <see cref="FreezeTilt"/> (the default).</para>
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _inertia;
    private Vector3 _centerOfMass;

    public float Mass
    {
        get => _mass;
        set => _mass = PhysicsGuard.Positive(value, nameof(Mass));
    }

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>Velocity of the centre of mass in metres per second.</summary>
    public Vector3 Velocity
    {
        get => LinearVelocity;
        set => LinearVelocity = PhysicsGuard.Finite(value, nameof(Velocity));
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Spin;
        set => Spin = PhysicsGuard.Finite(value, nameof(AngularVelocity));
    }

    /// <summary>Linear damping per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = PhysicsGuard.NonNegative(value, nameof(Drag));
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = PhysicsGuard.NonNegative(value, nameof(AngularDrag));
    }

    /// <summary>Centre of mass in the object's local space.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set => _centerOfMass = PhysicsGuard.Finite(value, nameof(CenterOfMass));
    }

    /// <summary>
    /// Moment of inertia in kg·m², used for every axis. Unless set, it follows from the mass and the largest
    /// solid collider (a box of width w and length l gives m(w²+l²)/12). Set 0 to go back to the computed value.
    /// </summary>
    public float Inertia
    {
        get => _inertia > 0f ? _inertia : ComputedInertia();
        set => _inertia = PhysicsGuard.NonNegative(value, nameof(Inertia));
    }

    /// <summary>Keep the body upright (only yaw turns); most game bodies want this.</summary>
    public bool FreezeTilt { get; set; } = true;

    /// <summary>
    /// Bodies sharing a non-zero group never collide with one another (a ragdoll's bones, and the bike its rider
    /// sits on). 0, the default, collides with everything. <see cref="PhysicsWorld.NewCollisionGroup"/> hands out fresh groups.
    /// </summary>
    public int CollisionGroup { get; set; }

    /// <summary>Standing on something: a solid contact from below in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(_centerOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        PhysicsGuard.Finite(force, nameof(force));
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: LinearVelocity += force / _mass; break;
            case ForceMode.VelocityChange: LinearVelocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>Adds a force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        PhysicsGuard.Finite(torque, nameof(torque));
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: Spin += torque / Inertia; break;
            case ForceMode.VelocityChange: Spin += torque; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>
    /// A force applied at a world point: it pushes the body and turns it about its centre of mass
    /// (off-centre pushes make a car yaw). The acceleration and velocity-change modes act like a force or
    /// impulse of mass times the value.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        PhysicsGuard.Finite(force, nameof(force));
        PhysicsGuard.Finite(position, nameof(position));
        var arm = position - WorldCenterOfMass;
        var (push, pushMode) = mode switch
        {
            ForceMode.Force => (force, ForceMode.Force),
            ForceMode.Acceleration => (force * _mass, ForceMode.Force),
            ForceMode.Impulse => (force, ForceMode.Impulse),
            ForceMode.VelocityChange => (force * _mass, ForceMode.Impulse),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode."),
        };
        AddForce(push, pushMode);
        AddTorque(Vector3.Cross(arm, push), pushMode);
    }

    /// <summary>Velocity of the body's material at a world point (linear plus turning).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => LinearVelocity + Vector3.Cross(Spin, worldPoint - WorldCenterOfMass);

    /// <summary>Stops all motion and drops forces not yet applied.</summary>
    public void Stop()
    {
        LinearVelocity = Vector3.Zero;
        Spin = Vector3.Zero;
        PendingAcceleration = PendingTorque = PendingAngularAcceleration = Vector3.Zero;
    }

    internal Vector3 LinearVelocity;
    internal Vector3 Spin;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingTorque;
    internal Vector3 PendingAngularAcceleration;

    /// <summary>Index in the physics world's body list; -1 while not registered.</summary>
    internal int Slot = -1;

    internal readonly List<Collider> Colliders = new();

    /// <summary>The switched-on joint on this body's object, if any.</summary>
    internal CharacterJoint? Joint;

    /// <summary>Joints moved or turned the body after it moved this step: its shapes are placed afresh.</summary>
    internal bool PlacedByJoints;

    // Per-step solver state.
    internal Vector3 SolverVelocity;
    internal float SolverYawRate;
    internal float InverseMass;
    internal float InverseInertia;
    internal Vector3 SolverCenter;
    internal Vector3 LastPosition;
    internal bool HasLastPosition;

    // The rigid motion of the last step (about SolverCenter), to carry the colliders' shapes along.
    internal bool Moved;
    internal bool Turned;
    internal Vector3 StepMotion;
    internal Quaternion StepTurn = Quaternion.Identity;

    internal bool IsDynamic => !IsKinematic;

    private float ComputedInertia()
    {
        float best = 0f;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger) continue;
            best = MathF.Max(best, c.YawInertiaPerKg());
        }
        if (best <= 0f) best = 0.1f;
        return _mass * best;
    }
}
