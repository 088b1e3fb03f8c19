/*
 * Checks how solid bodies collide: stopping at thin walls, reporting a hit to both sides, staying
 * silent until the bodies really part, and sharing speed by mass. The tests build a PhysicsScene,
 * set velocities, let time run and then read positions and, where hits matter, the entries of a
 * ContactLog. Friction is zero where the approach speed matters, so that sliding on the ground
 * does not use it up. The numbers rest on a physics step of 0.02 s: 100 steps at 3 m/s make 6 m.
 */
using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Theory]
    [InlineData("box", 40f, 0.2f, 0f)]
    [InlineData("box", 40f, 0.2f, 30f)]
    [InlineData("sphere", 40f, 0.2f, 0f)]
    [InlineData("capsule", 40f, 0.1f, 0f)]
    [InlineData("box", 80f, 0.5f, 0f)]
    public void A_fast_body_stops_at_a_thin_wall_instead_of_passing_through(string kind, float speed, float wallThickness, float wallYaw)
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(20, 2, 0), new Vector3(wallThickness, 4, 10), yawDegrees: wallYaw);
        var mover = scene.Shape(kind, "Mover", new Vector3(0, PhysicsScene.HalfHeight(kind), 0), mass: 1000f);
        mover.GetComponent<Collider>()!.Friction = 0f;
        var log = mover.AddComponent<ContactLog>();
        // At 40 m/s one step covers 0.8 m, four times the 0.2 m wall. At 80 m/s it covers 1.6 m,
        // more than wall and box together (0.5 + 1), so looking only at the end position of a step
        // could miss the wall.
        mover.GetComponent<Rigidbody>()!.Velocity = new Vector3(speed, 0, 0);

        scene.Run(1.5f);

        // A square-on wall stops the body; a slanted one turns it aside along its face. Either way it stays on the near side.
        var wallNormal = Vector3.Transform(-Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, wallYaw * MathF.PI / 180f));
        // Signed distance from the wall's centre plane, positive on the side the body came from. A
        // box stopped square-on by the 0.2 m wall belongs at x = 19.4, which gives 0.6.
        float side = Vector3.Dot(mover.Transform.Position - new Vector3(20, 0, 0), wallNormal);
        Assert.True(side > 0f, $"passed the wall: at {mover.Transform.Position}");
        if (wallYaw == 0f) Assert.True(mover.Transform.Position.X > 18f, $"stopped early: x = {mover.Transform.Position.X}");
        Assert.Equal(1, log.Count("hit Wall"));
    }

    [Fact]
    public void A_collision_is_reported_once_to_both_sides_with_the_relative_velocity()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector3(10, 2, 0), new Vector3(1, 4, 10));
        var wallLog = wall.AddComponent<ContactLog>();
        var car = scene.Box("Car", new Vector3(0, 0.75f, 0), new Vector3(4.5f, 1.5f, 2f), mass: 1200f);
        car.GetComponent<Collider>()!.Friction = 0f;
        var carLog = car.AddComponent<ContactLog>();
        // The car starts out resting on the ground, so this run gets the ground hit logged first
        // and the wall hit becomes index 1 in Collisions.
        scene.Run(0.5f);
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(12, 0, 0);

        scene.Run(2f);

        Assert.Equal(new[] { "hit Ground", "hit Wall" }, carLog.Entries);
        Assert.Equal(new[] { "hit Car" }, wallLog.Entries);
        var hit = carLog.Collisions[1];
        // The velocity is the other object's minus the receiver's: 0 - 12 = -12 for the car and
        // +12 for the wall. The normal points towards the receiver, and the contact lies on the
        // wall's near face at 10 - 0.5 = 9.5.
        Assert.Equal(-12f, hit.RelativeVelocity.X, 0.5f);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        Assert.Equal(9.5f, hit.Point.X, 0.1f);
        Assert.Equal(12f, wallLog.Collisions[0].RelativeVelocity.X, 0.5f);
        Assert.Equal(1f, wallLog.Collisions[0].Normal.X, 0.01f);
    }

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(1f, 2)]
    public void A_collision_is_reported_again_only_after_the_bodies_came_apart(float backOff, int expectedHits)
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(5, 2, 0), new Vector3(1, 4, 10));
        var crate = scene.Box("Crate", new Vector3(3, 0.5f, 0), Vector3.One, mass: 10f);
        crate.GetComponent<Collider>()!.Friction = 0f;
        var body = crate.GetComponent<Rigidbody>()!;
        var log = crate.AddComponent<ContactLog>();
        body.Velocity = new Vector3(4, 0, 0);
        scene.Run(1f);

        // Pulled back a little (still touching) or well clear, then pushed into the wall again.
        crate.Transform.Position -= new Vector3(backOff, 0, 0);
        body.Velocity = Vector3.Zero;
        // These steps at rest let the engine see whether the pair has parted before the second
        // push. The crate stops at x = 4 against the face at 4.5; 1 m back opens a real gap, 0.02
        // m does not count as one.
        scene.Steps(3);
        body.Velocity = new Vector3(4, 0, 0);
        scene.Run(1f);

        Assert.Equal(expectedHits, log.Count("hit Wall"));
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed_back()
    {
        var scene = new PhysicsScene();
        var pusher = scene.Box("Pusher", new Vector3(0, 1, 0), new Vector3(1, 2, 4), mass: 1f);
        pusher.GetComponent<Rigidbody>()!.IsKinematic = true;
        pusher.AddComponent<Slider>().Speed = new Vector3(3, 0, 0);
        var crate = scene.Box("Crate", new Vector3(2, 0.5f, 0), Vector3.One, mass: 500f);
        var crateLog = crate.AddComponent<ContactLog>();

        scene.Steps(100);

        Assert.Equal(6f, pusher.Transform.Position.X, 1e-3f);
        // With the pusher at 6 and two half-widths of 0.5 the crate belongs at 7, less 0.1 m
        // allowed for overlap. The pusher's mass of 1 against 500 plays no part because it is
        // kinematic.
        Assert.True(crate.Transform.Position.X > 6.9f, $"crate at {crate.Transform.Position.X}");
        Assert.Equal(1, crateLog.Count("hit Pusher"));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 4f)]
    [InlineData(10f, 1f)]
    public void Dynamic_bodies_push_each_other_by_mass(float massA, float massB)
    {
        var scene = new PhysicsScene(ground: false);
        var a = scene.Sphere("A", new Vector3(0, 0, 0), 0.5f, mass: massA).GetComponent<Rigidbody>()!;
        var b = scene.Sphere("B", new Vector3(3, 0, 0), 0.5f, mass: massB).GetComponent<Rigidbody>()!;
        a.UseGravity = b.UseGravity = false;
        a.Velocity = new Vector3(4, 0, 0);

        // The 2 m gap closes in 0.5 s, which leaves a second to settle. The rows should end at 2,
        // 0.8 and 3.64 m/s.
        scene.Run(1.5f);

        // Momentum is kept and, without bounce, both end at the common speed.
        float common = massA * 4f / (massA + massB);
        Assert.Equal(common, a.Velocity.X, 0.05f);
        Assert.Equal(common, b.Velocity.X, 0.05f);
    }
}
