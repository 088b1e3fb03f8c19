/*
 * Tests how the walking camera follows a figure: when its heading holds, when it drifts after the
 * walk, and what it does between walls or when shown again. Figure builds a walker and a camera
 * that refer to each other; the tests then set input, let time pass and read Yaw and the camera's
 * transform. Input stays as set until it is changed, so the order of set and wait calls decides
 * what is tested.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Tests.Fixtures;
using Roadtown.Kits.Walking;

namespace Roadtown.Kits.Tests.Cameras;

public sealed class WalkingCameraTests
{
    private static (WalkingCharacter Walker, WalkingCamera View) Figure(KitWorld kit)
    {
        WalkingCharacter walker = null!;
        WalkingCamera view = null!;
        kit.World.Build(() =>
        {
            var player = kit.World.CreateObject("Player");
            player.Add<Rigidbody>(b => { b.Mass = 70; b.FreezeTilt = true; });
            walker = player.Add<WalkingCharacter>();
            // A centre at half the height puts the capsule's lower end at the player's origin, so
            // the figure's position is that of its feet.
            kit.World.CreateObject("Player_Collider", player).Add<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
            var camera = kit.World.CreateObject("Player_Camera");
            view = camera.Add<WalkingCamera>(c => c.Target = player.Transform);
            walker.CameraTransform = camera.Transform;
        });
        return (walker, view);
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.A, -1f)]
    public void Walking_sideways_keeps_the_view_s_heading_and_follows_the_figure_at_once(Key key, float side)
    {
        using var kit = new KitWorld();
        var (walker, view) = Figure(kit);
        kit.World.Input.SetKey(key, true);
        kit.Seconds(2f);
        Assert.Equal(0f, view.Yaw, 1);
        Assert.True(walker.Transform.Position.X * side > 8f, $"walked off that way (figure at {walker.Transform.Position})");
        var look = walker.Transform.Position + Vector3.UnitY * view.LookHeight;
        // A centimetre of tolerance leaves no room for a lagging follow, though the figure has
        // walked over 8 m in 2 s.
        Assert.InRange(Vector3.Distance(view.Transform.Position, look), view.Distance - 0.01f, view.Distance + 0.01f);
        Assert.True(Vector3.Dot(Vector3.Normalize(look - view.Transform.Position), view.Transform.Forward) > 0.999f, "it looks at the figure");
    }

    [Theory]
    [InlineData(0.45f, 1f)]
    [InlineData(-0.45f, -1f)]
    public void Walking_on_a_little_off_the_view_s_heading_the_view_drifts_after_it_only_after_a_while(float stick, float side)
    {
        using var kit = new KitWorld();
        var (_, view) = Figure(kit);
        kit.World.Input.SetAxis("Horizontal", stick);
        // 0.45 across and 0.9 ahead is a walk about 27 degrees off the view's heading.
        kit.World.Input.SetAxis("Vertical", 0.9f);
        kit.Seconds(0.8f);
        Assert.Equal(0f, view.Yaw, 1);
        kit.Seconds(2.2f);
        // A drift to the left can leave the yaw at 340 rather than -20; the signed angle times
        // side makes both rows a positive turn.
        float turned = Euler.Signed(view.Yaw) * side;
        Assert.InRange(turned, 8f, 45f);
    }

    [Fact]
    public void A_view_the_player_has_just_turned_stays_where_he_put_it_while_the_figure_walks_on()
    {
        using var kit = new KitWorld();
        var (_, view) = Figure(kit);
        kit.World.Input.SetAxis("Camera X", 1f);
        kit.Seconds(0.25f);
        kit.World.Input.SetAxis("Camera X", 0f);
        // Read with no frame stepped after the release, so any later turning, by easing back or
        // drifting, shows up as a difference.
        float put = view.Yaw;
        kit.World.Input.SetAxis("Horizontal", 0.45f);
        kit.World.Input.SetAxis("Vertical", 0.9f);
        kit.Seconds(1.4f);
        Assert.Equal(put, view.Yaw, 1);
    }

    [Fact]
    public void Pressed_against_a_wall_across_a_narrow_alley_the_view_keeps_the_figure_s_head_well_inside_the_picture()
    {
        using var kit = new KitWorld();
        var (walker, view) = Figure(kit);
        kit.World.Build(() => view.GameObject.Add<Camera>(c => c.FieldOfView = 60f));
        // the view looks across a two-metre alley: the wall behind it stands 1.2 m behind the figure, the other 1.3 m ahead
        kit.Wall("Behind", new Vector3(0, 5, -2.2f), new Vector3(20, 10, 2));
        kit.Wall("Ahead", new Vector3(0, 5, 2.3f), new Vector3(20, 10, 2));
        kit.Seconds(0.5f);
        var head = walker.Transform.Position + Vector3.UnitY * 1.6f;
        var d = head - view.Transform.Position;
        float z = Vector3.Dot(d, view.Transform.Forward);
        // The angle of the head under the picture's centre, positive when lower. Half the 60
        // degree picture is 30, so limits of -10 and 20 keep the head off the edges; a head behind
        // the camera gives more than 90 either way and fails.
        float below = MathF.Atan2(-Vector3.Dot(d, view.Transform.Up), z) * 180f / MathF.PI;
        Assert.True(view.Transform.Position.Z > -1.2f, $"in front of the wall behind (camera at {view.Transform.Position})");
        Assert.InRange(below, -10f, 20f);
    }

    [Fact]
    public void Walking_towards_the_camera_leaves_the_view_where_it_is()
    {
        using var kit = new KitWorld();
        var (_, view) = Figure(kit);
        kit.World.Input.SetKey(Key.S, true);
        kit.Seconds(1.5f);
        Assert.Equal(0f, view.Yaw, 3);
    }

    [Fact]
    public void Shown_again_while_its_figure_rides_a_vehicle_the_view_looks_along_the_vehicle()
    {
        using var kit = new KitWorld();
        var (walker, view) = Figure(kit);
        var car = kit.Car(at: new Vector3(3, 0, 0));
        car.Transform.Rotation = Euler.Yaw(135f);
        view.GameObject.SetActive(false);
        walker.Transform.SetParent(car.Transform, keepWorldPose: true);
        walker.GameObject.SetActive(false);
        // The figure must hang under the car before this call. No frame is stepped afterwards, so
        // the view has to take over the car's heading while it is being activated.
        view.GameObject.SetActive(true);
        Assert.Equal(135f, view.Yaw, 2);
    }
}
