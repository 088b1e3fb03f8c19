/*
 * Tests small components one at a time by adding them to a bare world and stepping its frames by
 * hand. The world rethrows exceptions, so a component that throws during a frame fails its test.
 * Sound_Player.audio and Controller.control are static and outlive a test's world, which is why
 * the tests that change them set them back at the end.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Tests.Core;

/// <summary>The small helpers, each on a bare world.</summary>
public sealed class HelperTests
{
    private static World NewWorld() => new(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });

    [Fact]
    public void Rotacion_circles_the_origin_by_its_speed_each_frame_and_spins_a_degree()
    {
        var world = NewWorld();
        var o = world.CreateObject("orbiter");
        // The speed is in degrees per frame, whatever the frame time: 90 takes the object from Z =
        // 10 to the X axis in one frame and to Z = -10 in two. The spin of one degree a frame adds
        // up to 2.
        var r = o.Add<Rotacion>(x => { x.targetPosition = new Vector3(0, 2, 10); x.velocidad = 90; });
        world.Frame(0.016f);
        Assert.Equal(10f, new Vector2(o.Transform.Position.X, o.Transform.Position.Z).Length(), 3);
        Assert.Equal(2f, o.Transform.Position.Y, 3);
        Assert.Equal(10f, MathF.Abs(o.Transform.Position.X), 3);
        world.Frame(0.016f);
        Assert.Equal(-10f, o.Transform.Position.Z, 3);
        Assert.Equal(2f, o.Transform.EulerAngles.Y, 2);
        Assert.Equal(o.Transform.Position, r.targetPosition);
    }

    [Fact]
    public void LookAt_faces_its_target()
    {
        var world = NewWorld();
        var target = world.CreateObject("target");
        target.Transform.Position = new Vector3(5, 0, 0);
        var o = world.CreateObject("looker");
        o.Add<LookAt>(l => l.target = target);
        world.Frame(0.016f);
        Assert.Equal(1f, o.Transform.Forward.X, 3);
        // With the target gone the frames only have to run without throwing; the rethrow policy
        // turns any exception into a failure.
        world.Destroy(target);
        world.Frame(0.016f);
        world.Frame(0.016f);
    }

    [Fact]
    public void Background_keeps_looking_for_the_player_then_follows_above_it()
    {
        var world = NewWorld();
        var o = world.CreateObject("sky");
        o.Add<Background>(b => b.y_distance = 30);
        world.Frame(0.016f);
        world.Frame(0.016f);
        // With no Player in the world the sky stays where it was, and it has to go on searching
        // since the player appears later.
        Assert.Equal(Vector3.Zero, o.Transform.Position);
        var player = world.CreateObject("Player");
        player.Transform.Position = new Vector3(4, 1, -3);
        world.Frame(0.016f);
        world.Frame(0.016f);
        // Height is the player's 1 plus the distance of 30; X and Z are copied unchanged.
        Assert.Equal(new Vector3(4, 31, -3), o.Transform.Position);
    }

    [Fact]
    public void RemoveChildrenObjects_releases_children_where_they_stand()
    {
        var world = NewWorld();
        var holder = world.CreateObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.AddComponent<RemoveChildrenObjects>();
        var child = world.CreateObject("child", holder);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        world.Frame(0.016f);
        Assert.Null(child.Parent);
        // The child keeps its world position, 10 + 1 = 11, instead of having its local 1 read as a
        // world position once the parent is gone.
        Assert.Equal(new Vector3(11, 0, 0), child.Transform.Position);
        Assert.Equal(0, holder.Transform.ChildCount);
    }

    [Fact]
    public void DestroyTimer_removes_its_object_after_its_time()
    {
        var world = NewWorld();
        var o = world.CreateObject("message");
        o.Add<DestroyTimer>(d => d.time = 0.5f);
        // 28 frames come to about 0.47 s, just short of the 0.5 s limit, and four more reach about
        // 0.53 s.
        for (int i = 0; i < 28; i++) world.Frame(1f / 60f);
        Assert.False(o.IsDestroyed);
        for (int i = 0; i < 4; i++) world.Frame(1f / 60f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Button_close_removes_its_whole_tree()
    {
        var world = NewWorld();
        var root = world.CreateObject("panel");
        var inner = world.CreateObject("inner", root);
        // The button sits two levels down, so closing only its direct parent would leave the panel
        // standing.
        var button = world.CreateObject("close", inner).AddComponent<Button_Close>();
        world.Frame(0.016f);
        button.Button_Pressed();
        world.Frame(0.016f);
        Assert.True(root.IsDestroyed);
        Assert.Equal("click", Sound_Player.audio);
        Sound_Player.audio = "idle";
    }

    [Fact]
    public void ControlUpdate_shows_the_set_of_the_steering_mode()
    {
        var world = NewWorld();
        var buttons = world.CreateObject("buttons");
        var tilt = world.CreateObject("tilt");
        world.CreateObject("hud").Add<ControlUpdate>(c => { c.buttons = buttons; c.tilt = tilt; });
        // Hidden beforehand so that mode 0 has to switch the buttons on, not merely leave them
        // alone.
        buttons.SetActive(false);
        Controller.control = 0;
        world.Frame(0.016f);
        Assert.True(buttons.ActiveSelf);
        Assert.False(tilt.ActiveSelf);
        Controller.control = 1;
        world.Frame(0.016f);
        Assert.False(buttons.ActiveSelf);
        Assert.True(tilt.ActiveSelf);
        Controller.control = 0;
    }
}
