using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Motorbikes;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Cameras;

public sealed class ChaseCameraTests
{
    private static CarCamera CarRig(KitWorld kit, float viewZ = -6f)
    {
        var rig = kit.World.CreateObject("Car_Camera");
        var view = kit.World.CreateObject("View", rig);
        view.Transform.LocalPosition = new Vector3(0, 0, viewZ);
        return rig.Add<CarCamera>(c => c.View = view.Transform);
    }

    [Fact]
    public void The_car_camera_takes_its_target_request_and_sits_behind_the_car()
    {
        using var kit = new KitWorld();
        kit.Host.CameraDistance = 3f;
        kit.Host.CameraHeight = 2f;
        kit.Host.CameraOffset = 1f;
        var car = kit.Car(at: new Vector3(5, 0, 5));
        var rig = CarRig(kit);
        CarCamera.target = car.GameObject;
        CarCamera.update_target = true;
        kit.Frames(1);
        Assert.False(CarCamera.update_target);
        Assert.Same(car, rig.Car);
        var view = rig.View!;
        Assert.Equal(new Vector3(5, 2, 2), view.Position, new Vector3Tolerance(0.01f));
        var look = Vector3.Normalize(car.Transform.Position + Vector3.UnitY - view.Position);
        Assert.True(Vector3.Dot(look, view.Forward) > 0.999f, "it looks at the car");
        Assert.True(rig.Transform.Position.Z > view.Position.Z + 5f, "the rig stands in front of its camera by the camera's own offset");
        Assert.Equal(0f, rig.LastPullIn);
    }

    [Fact]
    public void The_camera_is_pulled_in_front_of_a_wall_behind_the_car()
    {
        using var kit = new KitWorld();
        kit.Host.CameraDistance = 9f;
        kit.Wall("Building", new Vector3(0, 10, -7), new Vector3(30, 20, 2));
        var car = kit.Car();
        var rig = CarRig(kit);
        CarCamera.target = car.GameObject;
        CarCamera.update_target = true;
        kit.Frames(2);
        Assert.True(rig.LastPullIn > 2.5f);
        Assert.True(rig.View!.Position.Z > -6f + 0.05f, $"camera at z = {rig.View.Position.Z:0.00}, the wall's face is at -6");
    }

    [Fact]
    public void Backed_up_to_a_wall_the_camera_rises_over_the_car_and_looks_down_the_road_ahead()
    {
        using var kit = new KitWorld();
        kit.Host.CameraDistance = 5.5f;
        kit.Wall("Building", new Vector3(0, 10, -3.4f), new Vector3(30, 20, 2));
        var car = kit.Car();
        var rig = CarRig(kit);
        CarCamera.target = car.GameObject;
        CarCamera.update_target = true;
        kit.Frames(2);
        var view = rig.View!;
        Assert.True(view.Position.Z > -2.4f + 0.05f, $"in front of the wall (camera at z = {view.Position.Z:0.00})");
        Assert.True(view.Position.Y > 1.45f + 1f, $"well above the roof (camera at y = {view.Position.Y:0.00})");
        Assert.True(view.Forward.Z > 0.3f && view.Forward.Y < -0.3f, $"looking down and ahead ({view.Forward})");
    }

    [Fact]
    public void A_target_without_a_car_leaves_the_camera_idle()
    {
        using var kit = new KitWorld();
        var rig = CarRig(kit);
        CarCamera.target = kit.World.CreateObject("Lamp post");
        CarCamera.update_target = true;
        kit.Frames(1);
        Assert.Null(rig.Car);
        Assert.False(CarCamera.update_target);
    }

    [Fact]
    public void The_bike_camera_follows_its_own_target()
    {
        using var kit = new KitWorld();
        var bike = kit.Bike(at: new Vector3(-4, 0, 10));
        var rig = kit.World.CreateObject("Moto_Camera").Add<BikeCamera>();
        BikeCamera.target = bike.GameObject;
        BikeCamera.update_target = true;
        kit.Frames(1);
        Assert.Same(bike, rig.Bike);
        Assert.InRange(rig.Transform.Position.Z, 10f - rig.Distance - 0.01f, 10f - rig.Distance + 0.01f);
        Assert.Null(CarCamera.target);
    }

    [Fact]
    public void The_right_stick_swings_the_car_camera_round_the_car_and_it_eases_back_behind_when_released()
    {
        using var kit = new KitWorld();
        kit.Host.CameraDistance = 4f;
        var car = kit.Car();
        var rig = CarRig(kit, viewZ: 0f);
        CarCamera.target = car.GameObject;
        CarCamera.update_target = true;
        kit.Frames(1);
        kit.World.Input.SetAxis("Camera X", 1f);
        kit.Seconds(0.75f);
        Assert.InRange(rig.OrbitAngle, 80f, 100f);
        kit.Seconds(0.5f);
        Assert.True(rig.View!.Position.X < -2f, $"swung round to the car's left (camera at {rig.View.Position})");
        kit.World.Input.SetAxis("Camera X", 0f);
        kit.Seconds(3f);
        Assert.InRange(rig.OrbitAngle, -1f, 1f);
        Assert.True(rig.View.Position.Z < -3.5f, $"back behind the car (camera at {rig.View.Position})");
    }

    [Fact]
    public void The_walking_camera_orbits_with_its_axis_and_finds_the_player_by_tag()
    {
        using var kit = new KitWorld();
        var player = kit.World.CreateObject("Player");
        player.Tag = "Player";
        var cam = kit.World.CreateObject("Player_Camera").Add<WalkingCamera>();
        kit.Frames(1);
        Assert.True(cam.Transform.Position.Z < -3f, "behind the player at the start");
        kit.World.Input.SetAxis("Camera X", 1f);
        kit.Seconds(0.75f);
        Assert.InRange(cam.Yaw, 80f, 100f);
        Assert.True(cam.Transform.Position.X < -3f, "swung round to the player's left");
        _ = player;
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
