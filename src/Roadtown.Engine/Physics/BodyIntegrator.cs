/*
 * Carries bodies through one physics step in three calls that must keep their order.
 * PrepareVelocities fills the solver fields on each Rigidbody, StoreVelocities copies the solved
 * values back once contacts are done, and IntegratePositions then moves the transforms. All state
 * between the calls lives on the bodies, including the last position from which the next step
 * measures how far outside code moved a kinematic body.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Moves bodies through a step: forces and gravity into velocities before the contacts are solved,
/// velocities into transforms after. Kinematic bodies take the velocity of the code that moves them.
/// </summary>
internal sealed class BodyIntegrator
{
    /// <summary>A kinematic body moved further than this between steps was placed, not driven: it pushes nothing.</summary>
    private const float TeleportDistance = 5f;

    private readonly FastBodySweep _sweep;

    public BodyIntegrator(FastBodySweep sweep) => _sweep = sweep;

    public void PrepareVelocities(List<Rigidbody> bodies, Vector3 gravity, float dt)
    {
        foreach (var b in bodies)
        {
            b.IsGrounded = false;
            if (b.IsKinematic) PrepareKinematic(b, dt);
            else PrepareDynamic(b, gravity, dt);
            // Taken before anything moves; IntegratePositions later turns the body about this same
            // point.
            b.SolverCenter = b.WorldCenterOfMass;
        }
    }

    public void StoreVelocities(List<Rigidbody> bodies)
    {
        foreach (var b in bodies)
        {
            // A kinematic body's solver velocity includes movement already made by outside code;
            // storing it would make IntegratePositions apply that movement again.
            if (b.IsKinematic) continue;
            b.LinearVelocity = b.SolverVelocity;
            // The solver works on yaw alone, so pitch and roll spin pass through unchanged.
            b.Spin = new Vector3(b.Spin.X, b.SolverYawRate, b.Spin.Z);
        }
    }

    /// <summary>Moves each body by its velocity; fast bodies stop where they would first sink into something solid.</summary>
    public void IntegratePositions(List<Rigidbody> bodies, float dt)
    {
        foreach (var b in bodies)
        {
            var t = b.Transform;
            var motion = b.LinearVelocity * dt;
            var spin = b.Spin;
            // Only dynamic bodies are swept; kinematic ones travel their full motion.
            if (b.IsDynamic) motion *= _sweep.SafeFraction(b, motion);
            b.Moved = false;
            if (motion == Vector3.Zero && spin == Vector3.Zero)
            {
                // Recorded even at rest, so that movement by outside code before the next step can
                // be measured. StepMotion and StepTurn keep their old values here, with Moved left
                // false.
                b.LastPosition = t.Position;
                b.HasLastPosition = true;
                continue;
            }
            float rate = spin.Length();
            var pos = t.Position;
            // Tiny turns are skipped, which also keeps a zero rate out of the division below.
            if (rate * dt > 1e-7f)
            {
                var turn = Quaternion.CreateFromAxisAngle(spin / rate, rate * dt);
                var center = b.SolverCenter;
                // The transform's position need not be the center of mass, so it swings around the
                // center. A position 1 unit along +X from it goes to 1 unit along -Z after a
                // quarter turn about Y.
                var newPos = center + motion + Vector3.Transform(pos - center, turn);
                t.SetPositionAndRotation(newPos, Quaternion.Normalize(Quaternion.Concatenate(t.Rotation, turn)));
                b.StepTurn = turn;
                b.Turned = true;
                b.LastPosition = newPos;
            }
            else
            {
                t.Position = pos + motion;
                b.StepTurn = Quaternion.Identity;
                b.Turned = false;
                b.LastPosition = pos + motion;
            }
            b.StepMotion = motion;
            b.Moved = true;
            b.HasLastPosition = true;
        }
    }

    /// <summary>
    /// Derives the velocity that contacts see from how far the body was moved since the last step:
    /// 0.1 units in 0.02 s adds 5 units per second. The first step has no earlier position and adds
    /// nothing.
    /// </summary>
    private static void PrepareKinematic(Rigidbody b, float dt)
    {
        var pos = b.Transform.Position;
        var moved = b.HasLastPosition ? pos - b.LastPosition : Vector3.Zero;
        if (moved.LengthSquared() > TeleportDistance * TeleportDistance) moved = Vector3.Zero;
        b.SolverVelocity = b.LinearVelocity + moved / dt;
        b.SolverYawRate = b.Spin.Y;
        // Zero inverse mass and inertia stand for an immovable body, so contacts cannot push it.
        b.InverseMass = 0f;
        b.InverseInertia = 0f;
        // Dropped, so forces do not pile up and burst out if the body later becomes dynamic.
        b.PendingAcceleration = b.PendingTorque = b.PendingAngularAcceleration = Vector3.Zero;
    }

    private static void PrepareDynamic(Rigidbody b, Vector3 gravity, float dt)
    {
        float inertia = b.Inertia;
        var v = b.LinearVelocity + b.PendingAcceleration * dt;
        if (b.UseGravity) v += gravity * dt;
        var w = b.Spin + (b.PendingTorque / inertia + b.PendingAngularAcceleration) * dt;
        // Dividing keeps strong drag from reversing the motion: drag 100 at dt 0.02 leaves a third
        // of the speed, where multiplying by 1 - drag * dt would give -1 times it.
        v /= 1f + b.Drag * dt;
        w /= 1f + b.AngularDrag * dt;
        // Comes after torque and drag, so pitch and roll from any source are removed before the
        // solver runs.
        if (b.FreezeTilt) w = new Vector3(0f, w.Y, 0f);
        b.LinearVelocity = v;
        b.Spin = w;
        // Pending values last one step; whatever applies a lasting force must add it again for
        // each.
        b.PendingAcceleration = b.PendingTorque = b.PendingAngularAcceleration = Vector3.Zero;
        b.SolverVelocity = v;
        b.SolverYawRate = w.Y;
        b.InverseMass = 1f / b.Mass;
        b.InverseInertia = 1f / inertia;
    }
}
