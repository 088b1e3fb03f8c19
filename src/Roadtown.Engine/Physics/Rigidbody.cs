using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>A simulated body. Kinematic bodies are moved by code and push dynamic ones.</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Centre of mass in the object's local space.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Keep the body upright (only yaw turns); most game bodies want this.</summary>
    public bool FreezeTilt { get; set; } = true;

    public bool IsGrounded { get; internal set; }

    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force / MathF.Max(Mass, 1e-4f); break;
            case ForceMode.Acceleration: PendingForce += force; break;
            case ForceMode.Impulse: Velocity += force / MathF.Max(Mass, 1e-4f); break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque / MathF.Max(Mass, 1e-4f); break;
            case ForceMode.Acceleration: PendingTorque += torque; break;
            case ForceMode.Impulse: AngularVelocity += torque / MathF.Max(Mass, 1e-4f); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);
}
