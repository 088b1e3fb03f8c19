/*
 * Tests where the car, bike and walking cameras end up relative to their targets, with walls and
 * stick input in play. A vehicle test builds a KitWorld, sets any host distances, then writes the
 * static target and raises update_target; the camera takes up this request on a stepped frame and
 * lowers the flag. Because the request is static state, it must be written before Frames or
 * Seconds runs. Results are then read from the rig and its View transform.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Cameras;

public sealed class ChaseCameraTests
{
    /// <summary>
    /// The View child hangs viewZ along the rig's own axis, so the rig and the viewpoint are two
    /// different places unless viewZ is 0. A Camera component is added only when a field of view is
    /// given.
    /// </summary>
    private static CarCamera CarRig(KitWorld kit, float viewZ = -6f, float? fieldOfView = null)
    {
        var rig = kit.World.CreateObject("Car_Camera");
        var view = kit.World.CreateObject("View", rig);
        view.Transform.LocalPosition = new Vector3(0, 0, viewZ);
        if (fieldOfView is float fov) view.Add<Camera>(c => c.FieldOfView = fov);
        return rig.Add<CarCamera>(c => c.View = view.Transform);
    }

    /// <summary>
    /// Files the request through static fields, which name no particular camera; that is why rig is
    /// only discarded. It takes effect once a frame is stepped.
    /// </summary>
    private static void Follow(CarCamera rig, CarController car)
    {
        _ = rig;
        CarCamera.target = car.GameObject;
        CarCamera.update_target = true;
    }

    /// <summary>Whether a camera at <paramref name="view"/> with this vertical field of view sees the point (in a 16:9 picture).</summary>
    private static bool InView(Transform view, float fieldOfView, Vector3 point)
    {
        var d = point - view.Position;
        float z = Vector3.Dot(d, view.Forward);
        // The negated comparison rejects a NaN depth too, along with points behind or almost at
        // the camera, where the divisions below would mean nothing.
        if (!(z > 0.05f)) return false;
        // Half the picture's height at depth 1; the width follows from 16:9. For 36 degrees that
        // is tan 18° = 0.325 up and down and 0.578 to either side.
        float half = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        return MathF.Abs(Vector3.Dot(d, view.Up) / z) < half && MathF.Abs(Vector3.Dot(d, view.Right) / z) < half * 16f / 9f;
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
        // The view looks from (5, 2, 2) to (5, 1, 5), so 0.95 of its direction lies along z. The 6
        // m offset then puts the rig about 5.7 m ahead, hence the limit of 5.
        Assert.True(rig.Transform.Position.Z > view.Position.Z + 5f, "the rig stands in front of its camera by the camera's own offset");
        Assert.Equal(0f, rig.LastPullIn);
    }

    [Fact]
    public void The_camera_is_pulled_in_front_of_a_wall_behind_the_car()
    {
        using var kit = new KitWorld();
        kit.Host.CameraDistance = 9f;
        // Two metres deep and centred on z = -7, the wall has its near face at -6. A camera asked
        // to stand 9 m back has to give up about 3 m.
        kit.Wall("Building", new Vector3(0, 10, -7), new Vector3(30, 20, 2));
        var car = kit.Car();
        var rig = CarRig(kit);
        CarCamera.target = car.GameObject;
        CarCamera.update_target = true;
        kit.Frames(2);
        Assert.True(rig.LastPullIn > 2.5f);
        Assert.True(rig.View!.Position.Z > -6f + 0.05f, $"camera at z = {rig.View.Position.Z:0.00}, the wall's face is at -6");
    }

    public static TheoryData<string> Corners => new() { "backed up to a wall", "nosed into a corner, the view swung to the wall aside", "backed into a corner" };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Pushed_in_by_walls_the_camera_stays_low_and_keeps_the_car_and_the_road_ahead_in_view(string corner)
    {
        using var kit = new KitWorld();
        kit.Host.CameraDistance = 5.5f;
        kit.Host.CameraHeight = 2f;
        kit.Host.CameraOffset = 1f;
        var car = kit.Car();
        var rig = CarRig(kit, fieldOfView: 36f);
        car.canControl = true;
        switch (corner)
        {
            case "backed up to a wall":
                kit.Wall("Building", new Vector3(0, 10, -3.4f), new Vector3(30, 20, 2));
                Follow(rig, car);
                kit.Seconds(1f);
                break;
            case "nosed into a corner, the view swung to the wall aside":
                // the car drives up a wall on its right into the wall ahead; the player swings the view round to the right
                kit.Wall("Ahead", new Vector3(0, 10, 9f), new Vector3(30, 20, 2));
                kit.Wall("Aside", new Vector3(2.4f, 10, 0), new Vector3(2, 20, 30));
                Follow(rig, car);
                kit.World.Input.SetKey(Key.W, true);
                kit.Seconds(3f);
                kit.World.Input.SetKey(Key.W, false);
                // An axis of -1 swings the view the opposite way to the stick test's +1, so the
                // camera goes to the car's right, towards the wall face at x = 1.4.
                kit.World.Input.SetAxis("Camera X", -1f);
                kit.Seconds(0.6f);
                break;
            default:
                // the car backs into a corner: a wall behind it and one close along its left
                kit.Wall("Behind", new Vector3(0, 10, -5.5f), new Vector3(30, 20, 2));
                kit.Wall("Aside", new Vector3(-2.6f, 10, 0), new Vector3(2, 20, 30));
                Follow(rig, car);
                kit.World.Input.SetKey(Key.S, true);
                kit.Seconds(3f);
                kit.World.Input.SetKey(Key.S, false);
                kit.Seconds(1f);
                break;
        }
        // Guards the checks below, which could pass without testing anything if the walls did not
        // push the camera in.
        Assert.True(rig.LastPullIn > 0.5f, $"{corner}: the walls should push the camera in (pulled {rig.LastPullIn:0.00} m, car at {car.Transform.Position}, heading {car.Transform.EulerAngles.Y:0}, camera at {rig.View!.Position})");
        var view = rig.View!;
        var roof = car.Transform.Position + Vector3.UnitY * 1.45f;
        // With the car at y = 0 the roof is at 1.45, so the camera has to stay between 1.65 and
        // 2.65.
        Assert.True(view.Position.Y < roof.Y + 1.2f, $"{corner}: the camera climbed to y = {view.Position.Y:0.00}, the roof is at {roof.Y:0.00}");
        Assert.True(view.Position.Y > roof.Y + 0.2f, $"{corner}: the camera sank to y = {view.Position.Y:0.00}, into the back of the car");
        // Forward has length 1, so the arcsine of its downward part is the tilt. Half of the 36
        // degree picture is 18, so a tilt of 23 puts the upper edge 5 degrees under the horizon,
        // which is the limit.
        float down = MathF.Asin(-view.Forward.Y) * 180f / MathF.PI;
        Assert.True(down - 18f < 5f, $"{corner}: the view tips {down:0.0}° down, so its top edge is {down - 18f:0.0}° under the horizon and the road ahead is lost");
        Assert.True(InView(view, 36f, roof), $"{corner}: the car's roof is out of view (camera at {view.Position}, looking {view.Forward})");
        var look = car.Transform.Position + Vector3.UnitY;
        // The car's own body is handed over because the ray ends at the car, and a hit there would
        // not mean a wall.
        Assert.False(kit.World.Physics.Raycast(view.Position, Vector3.Normalize(look - view.Position), Vector3.Distance(look, view.Position), out var hit, car.GetComponent<Rigidbody>()),
            $"{corner}: a wall stands between the camera and the car");
        _ = hit;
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
        // The request counts as handled even though it led to no car, so the flag does not stay
        // up.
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
        // No Target is given to the camera, so it has to find the player through this tag.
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

        /// <summary>
        /// Vectors within the tolerance count as equal though their components differ, so a hash
        /// built from those could differ for equal values. A constant keeps the contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
