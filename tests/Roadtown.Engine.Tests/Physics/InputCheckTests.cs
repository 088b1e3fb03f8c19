/*
 * Checks how the physics code behaves on bad input and on failing event handlers. The first test
 * feeds a table of bad calls, one at a time, to a fresh scene with a resting crate, and expects an
 * exception and an unchanged crate. The second builds its own world, because PhysicsScene rethrows
 * handler exceptions while this test needs them to reach the log.
 */
using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Engine.Tests.Physics;

public sealed class InputCheckTests
{
    /// <summary>
    /// Each row holds a label, the bad call and the exception type. The call receives the world's
    /// physics, the crate's body and its collider, and uses the one it needs. To cover a new check,
    /// add a row; the test body stays as it is.
    /// </summary>
    public static TheoryData<string, Action<PhysicsWorld, Rigidbody, BoxCollider>, Type> BadInputs => new()
    {
        { "zero mass", (_, b, _) => b.Mass = 0f, typeof(ArgumentOutOfRangeException) },
        { "NaN mass", (_, b, _) => b.Mass = float.NaN, typeof(ArgumentOutOfRangeException) },
        { "NaN velocity", (_, b, _) => b.Velocity = new Vector3(float.NaN, 0, 0), typeof(ArgumentOutOfRangeException) },
        { "infinite force", (_, b, _) => b.AddForce(new Vector3(float.PositiveInfinity, 0, 0)), typeof(ArgumentOutOfRangeException) },
        { "unknown force mode", (_, b, _) => b.AddForce(Vector3.UnitX, (ForceMode)99), typeof(ArgumentOutOfRangeException) },
        { "negative drag", (_, b, _) => b.Drag = -1f, typeof(ArgumentOutOfRangeException) },
        { "negative size", (_, _, c) => c.Size = new Vector3(1, -1, 1), typeof(ArgumentOutOfRangeException) },
        { "friction above one", (_, _, c) => c.Friction = 1.5f, typeof(ArgumentOutOfRangeException) },
        { "zero ray direction", (p, _, _) => p.Raycast(Vector3.Zero, Vector3.Zero, 10f, out _), typeof(ArgumentException) },
        { "negative ray length", (p, _, _) => p.Raycast(Vector3.Zero, Vector3.UnitX, -1f, out _), typeof(ArgumentOutOfRangeException) },
        { "NaN ray origin", (p, _, _) => p.Raycast(new Vector3(float.NaN), Vector3.UnitX, 1f, out _), typeof(ArgumentOutOfRangeException) },
        { "no result list", (p, _, _) => p.OverlapSphere(Vector3.Zero, 1f, null!), typeof(ArgumentNullException) },
        { "negative radius", (p, _, _) => p.OverlapSphere(Vector3.Zero, -1f, new List<Collider>()), typeof(ArgumentOutOfRangeException) },
        { "zero rotation", (p, _, _) => p.OverlapBox(Vector3.Zero, Vector3.One, default, new List<Collider>()), typeof(ArgumentException) },
        { "zero cell size", (p, _, _) => p.CellSize = 0f, typeof(ArgumentOutOfRangeException) },
        { "no solver passes", (p, _, _) => p.SolverIterations = 0, typeof(ArgumentOutOfRangeException) },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_values_are_refused_with_a_clear_error_and_change_nothing(string what, Action<PhysicsWorld, Rigidbody, BoxCollider> act, Type expected)
    {
        var scene = new PhysicsScene();
        var obj = scene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 5f);
        var body = obj.GetComponent<Rigidbody>()!;
        var box = obj.GetComponent<BoxCollider>()!;

        // Assert.Throws wants exactly this type, not a derived one. A row with ArgumentException
        // therefore fails if the call throws ArgumentOutOfRangeException, although that derives
        // from it.
        var error = Assert.Throws(expected, () => act(scene.World.Physics, body, box));

        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
        Assert.Equal(5f, body.Mass);
        Assert.Equal(Vector3.One, box.Size);
        // Running on shows that nothing bad was stored: a NaN velocity or an infinite force that
        // got through would move the crate from its resting height of 0.5 or turn the height into
        // NaN.
        scene.Run(0.5f);
        Assert.Equal(0.5f, obj.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears_of_it_when_the_world_logs_faults()
    {
        var log = new ListLog();
        var world = new Roadtown.Engine.Core.World(new Roadtown.Engine.Core.WorldServices { Log = log });
        var zone = world.CreateObject("Zone");
        zone.Add<BoxCollider>(b => { b.Size = new Vector3(4, 4, 4); b.IsTrigger = true; });
        zone.AddComponent<Thrower>();
        var player = world.CreateObject("Player");
        player.Add<SphereCollider>();
        player.Add<Rigidbody>(r => r.UseGravity = false);
        var playerLog = player.AddComponent<ContactLog>();

        // Player and zone share the origin and gravity is off, so they overlap from the first step
        // and stay so. Five frames of 1/60 s are about 0.083 s, enough for an enter and some
        // stays.
        for (int i = 0; i < 5; i++) world.Frame(PhysicsScene.Frame);

        // One error only, since the enter is reported once and Thrower does not override the stay
        // handler.
        Assert.Single(log.Errors);
        Assert.Contains("handler failed", log.Errors[0], StringComparison.Ordinal);
        Assert.Equal("enter Zone", playerLog.Entries[0]);
        Assert.Contains("stay Zone", playerLog.Entries);
    }
}
