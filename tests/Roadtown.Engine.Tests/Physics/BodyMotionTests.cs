/*
 * Checks how rigid bodies move: landing and resting, gravity, force modes, off-centre pushes,
 * kinematic motion and the separation of overlapping bodies. Each test builds its own
 * PhysicsScene, advances it by seconds, frames or fixed steps, and compares positions and
 * velocities with simple mechanics. The expected numbers rest on a fixed step of 0.02 s, and most
 * force tests leave out the ground and gravity so that nothing else changes the velocity.
 */
using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_dropped_body_lands_and_rests_on_the_ground_without_jitter(string kind)
    {
        var scene = new PhysicsScene();
        var obj = scene.Shape(kind, "Body", new Vector3(3, 4, -2), mass: 2f);
        var body = obj.GetComponent<Rigidbody>()!;

        // The body gets three seconds to fall and settle, and only then are 60 frames watched.
        // Comparing the highest and lowest height catches jitter that a single reading at the end
        // could miss.
        scene.Run(3f);
        float settled = obj.Transform.Position.Y;
        var heights = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            scene.World.Frame(PhysicsScene.Frame);
            heights.Add(obj.Transform.Position.Y);
        }

        Assert.Equal(PhysicsScene.HalfHeight(kind), settled, 0.02f);
        Assert.True(heights.Max() - heights.Min() < 1e-3f, $"height wandered between {heights.Min()} and {heights.Max()}");
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        Assert.True(body.IsGrounded);
        Assert.Equal(3f, obj.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_falling_body_is_not_grounded_and_a_weightless_one_floats()
    {
        var scene = new PhysicsScene();
        var falling = scene.Box("Falling", new Vector3(0, 50, 0), Vector3.One, mass: 1f).GetComponent<Rigidbody>()!;
        var floating = scene.Box("Floating", new Vector3(10, 5, 0), Vector3.One, mass: 1f).GetComponent<Rigidbody>()!;
        // The floating body differs from the falling one in this setting, so its unchanged height
        // shows that gravity alone was switched off.
        floating.UseGravity = false;

        scene.Run(1f);

        Assert.False(falling.IsGrounded);
        Assert.True(falling.Velocity.Y < -5f);
        Assert.Equal(5f, floating.Transform.Position.Y, 1e-4f);
    }

    /// <summary>
    /// With a push of 10 on a mass of 2, Force gives 10 / 2 * 0.02 = 0.1, Acceleration ignores the
    /// mass and gives 10 * 0.02 = 0.2, Impulse gives 10 / 2 = 5, and VelocityChange gives the full
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule(ForceMode mode, float expectedSpeed)
    {
        var scene = new PhysicsScene(ground: false);
        var body = scene.Sphere("Ball", Vector3.Zero, 0.5f, mass: 2f).GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        scene.Steps(1);

        body.AddForce(new Vector3(10, 0, 0), mode);
        scene.Steps(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-4f);
        // A second step without a new push must leave the speed alone: a force lasts for one step
        // and is not applied again.
        scene.Steps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-4f);
    }

    /// <summary>
    /// The impulse of 2000 on 1000 kg gives 2 m/s sideways wherever it acts. Its lever arm of 2
    /// along Z adds yaw with the sign of the push, and the arm of 0.5 along Y adds roll about Z.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    public void A_push_off_the_centre_turns_the_body_about_its_centre_of_mass(float side, bool freezeTilt)
    {
        var scene = new PhysicsScene(ground: false);
        var car = scene.Box("Car", Vector3.Zero, new Vector3(2, 1, 4), mass: 1000f);
        var body = car.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.FreezeTilt = freezeTilt;
        scene.Steps(1);

        // Sideways at the front bumper, above the centre: yaw, and roll unless tilt is frozen.
        body.AddForceAtPosition(new Vector3(side * 2000, 0, 0), new Vector3(0, 0.5f, 2), ForceMode.Impulse);
        scene.Steps(10);

        Assert.Equal(MathF.Sign(side), MathF.Sign(body.AngularVelocity.Y));
        Assert.Equal(2f * side, body.Velocity.X, 1e-3f);
        if (freezeTilt)
        {
            // Exactly zero, without tolerance: frozen tilt must remove the roll, not merely reduce
            // it, while yaw stays free.
            Assert.Equal(0f, body.AngularVelocity.Z);
            Assert.Equal(1f, car.Transform.Up.Y, 1e-5f);
        }
        else
        {
            Assert.NotEqual(0f, body.AngularVelocity.Z);
            Assert.True(car.Transform.Up.Y < 0.9999f);
        }
    }

    [Fact]
    public void A_kinematic_body_moves_at_its_set_velocity_and_ignores_gravity_and_forces()
    {
        var scene = new PhysicsScene(ground: false);
        var body = scene.Box("Lift", Vector3.Zero, Vector3.One, mass: 1f).GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        // Moves at 1 m/s for 50 steps of 0.02 s, so it must rise by exactly one metre, and the
        // force must add nothing along X.
        body.Velocity = new Vector3(0, 1, 0);

        body.AddForce(new Vector3(1000, 0, 0));
        scene.Steps(50);

        Assert.Equal(0f, body.Transform.Position.X);
        Assert.Equal(1f, body.Transform.Position.Y, 1e-4f);
        Assert.Equal(new Vector3(0, 1, 0), body.Velocity);
    }

    [Fact]
    public void Stacked_boxes_settle_and_bodies_spawned_overlapping_are_pushed_apart_gently()
    {
        var scene = new PhysicsScene();
        // Unit boxes stacked on the ground have their centres at 0.5 and 1.5, so they start where
        // they should stay; the top one is shifted by 0.2 but still well supported.
        var bottom = scene.Box("Bottom", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10f).GetComponent<Rigidbody>()!;
        var top = scene.Box("Top", new Vector3(0.2f, 1.5f, 0), Vector3.One, mass: 10f).GetComponent<Rigidbody>()!;
        var a = scene.Sphere("A", new Vector3(10, 0.5f, 0), 0.5f, mass: 1f).GetComponent<Rigidbody>()!;
        // The centres are 0.4 apart while the radii add up to 1, so the spheres start 0.6 deep in
        // each other.
        var b = scene.Sphere("B", new Vector3(10.4f, 0.5f, 0), 0.5f, mass: 1f).GetComponent<Rigidbody>()!;
        float fastest = 0f;

        for (int i = 0; i < 120; i++)
        {
            scene.World.Frame(PhysicsScene.Frame);
            // The peak is taken over all frames, because a violent push could have died down by
            // the end.
            fastest = MathF.Max(fastest, MathF.Max(a.Velocity.Length(), b.Velocity.Length()));
        }

        Assert.Equal(1.5f, top.Transform.Position.Y, 0.02f);
        Assert.True(top.IsGrounded && bottom.IsGrounded);
        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.99f);
        Assert.True(fastest < 5f, $"the overlap blew them apart at {fastest} m/s");
    }
}
