using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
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
    public void Walking_sideways_swings_the_view_round_that_way(Key key, float side)
    {
        using var kit = new KitWorld();
        var (_, view) = Figure(kit);
        kit.World.Input.SetKey(key, true);
        kit.Seconds(1f);
        float turned = Euler.Signed(view.Yaw) * side;
        Assert.InRange(turned, 20f, 120f);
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
        view.GameObject.SetActive(true);
        Assert.Equal(135f, view.Yaw, 2);
    }
}
