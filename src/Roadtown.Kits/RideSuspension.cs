using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits;

/// <summary>
/// Holds a vehicle body up on a spring-damper over the ground found by a ray below it (one probe: bodies stay
/// upright). The vehicle's origin is its wheels' contact point; at rest it sits <see cref="RideOffset"/> above
/// the ground. Without a ray hit the physics engine's own contacts still report the body grounded.
/// </summary>
public sealed class RideSuspension
{
    /// <summary>Height above the origin where the probe starts (below the body's collider).</summary>
    public float ProbeStart { get; set; } = 0.3f;

    /// <summary>How far the wheels can hang below their rest position before the vehicle counts as airborne.</summary>
    public float Droop { get; set; } = 0.3f;

    /// <summary>Extra lift of the vehicle above its wheels' contact point at rest.</summary>
    public float RideOffset { get; set; }

    public float Stiffness { get; set; } = 80f;
    public float Damping { get; set; } = 14f;

    public bool Grounded { get; private set; }

    /// <summary>Ground normal under the vehicle (up when airborne).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Applies this step's spring force; returns whether the wheels touch the ground.</summary>
    public bool Step(World world, Transform transform, Rigidbody body)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(body);
        var origin = transform.Position + Vector3.UnitY * ProbeStart;
        float rest = ProbeStart - RideOffset;
        Grounded = false;
        GroundNormal = Vector3.UnitY;
        if (KitRaycast.Cast(world.Physics, origin, -Vector3.UnitY, rest + Droop, body, out var hit))
        {
            Grounded = true;
            GroundNormal = hit.Normal.LengthSquared() > 0.5f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
            float compression = rest - hit.Distance;
            float vy = body.Velocity.Y;
            float g = -world.Physics.Gravity.Y;
            float lift = g + Stiffness * compression - Damping * vy;
            if (lift > 0) body.AddForce(new Vector3(0, lift, 0), ForceMode.Acceleration);
        }
        if (!Grounded && body.IsGrounded) Grounded = true;
        return Grounded;
    }
}
