/*
 * Tests spawning from templates, both by a Template object and by a registered name. The Car
 * template builds a root with four wheels and a component that notes how many children it sees on
 * creation, so one spawn shows the pose, the parent and the moment of creation.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scenes;

public sealed class TemplateTests
{
    private readonly MemoryLog _log = new();
    private readonly World _world;

    public TemplateTests() => _world = TestWorld.New(_log);

    private sealed class WheelCounter : Component
    {
        /// <summary>
        /// Stays at -1 if OnCreated never runs, which keeps that case apart from a root without
        /// wheels.
        /// </summary>
        public int WheelsAtCreation { get; private set; } = -1;
        protected internal override void OnCreated() => WheelsAtCreation = Transform.ChildCount;
    }

    private static readonly Template Car = new("Car", root =>
    {
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        // Added before the wheels on purpose: it can only count four if OnCreated waits until the
        // whole template is built.
        root.AddComponent<WheelCounter>();
        for (int i = 0; i < 4; i++) root.World.CreateObject("Wheel", root);
    });

    [Fact]
    public void A_spawned_copy_is_named_clone_stands_at_the_pose_under_the_parent_and_is_created_once_whole()
    {
        var parent = _world.CreateObject("Traffic");
        // The parent is moved, turned and scaled so that a pose wrongly taken as local to it would
        // not match the checks below.
        parent.Transform.Position = new Vector3(100, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(3, 3, 3);

        var copy = _world.Spawn(Car, new Vector3(1, 2, 3), Euler.Yaw(45), parent);

        Assert.Equal("Car(Clone)", copy.Name);
        Assert.Same(parent, copy.Parent);
        Near.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Near.SameRotation(Euler.Yaw(45), copy.Transform.Rotation);
        // The template's own local scale is kept as it is; the parent's 3 neither replaces it nor
        // is divided out.
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.Equal(4, copy.GetComponent<WheelCounter>()!.WheelsAtCreation);
    }

    [Fact]
    public void Every_spawn_is_a_fresh_copy_and_spawning_by_an_unknown_name_logs_an_error()
    {
        _world.Templates.Register(Car);
        var a = _world.Spawn("Car", Vector3.Zero, Quaternion.Identity);
        var b = _world.Spawn("Car", Vector3.One, Quaternion.Identity);
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal(2, _world.AllObjects.Count(o => o.Name == "Car(Clone)"));

        // An unregistered name gives null and one logged error instead of an exception.
        Assert.Null(_world.Spawn("Tank", Vector3.Zero, Quaternion.Identity));
        Assert.Single(_log.Errors(), e => e.Contains("'Tank'", StringComparison.Ordinal));
    }
}
