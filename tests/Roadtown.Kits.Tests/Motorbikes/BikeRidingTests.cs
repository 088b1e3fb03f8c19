/*
 * Rides bikes, and a board built from the same controller, across the flat ground of a KitWorld.
 * Each test switches on canControl, holds keys or sets the tilt, runs frames, and then checks the
 * controller's state or what reached the recording host. Speeds on the controller and in the host
 * are in bike units, which are the body's velocity times 2.7.
 */
using Roadtown.Engine.Input;
using Roadtown.Kits.Motorbikes;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Motorbikes;

public sealed class BikeRidingTests
{
    [Fact]
    public void A_controlled_bike_publishes_its_speed_in_bike_units_and_the_throttle()
    {
        using var kit = new KitWorld();
        var bike = kit.Bike();
        bike.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(3);
        var body = bike.GameObject.GetComponent<Roadtown.Engine.Physics.Rigidbody>()!;
        Assert.Equal(body.Velocity.Length() * 2.7f, kit.Host.BikeSpeed!.Value, 2);
        // 30 bike units correspond to a velocity of about 11.1.
        Assert.True(kit.Host.BikeSpeed > 30f);
        Assert.Equal(1f, bike.throttle);
        Assert.Equal(1f, kit.Host.BoardThrottle);
        Assert.True(bike.grounded);
        Assert.False(bike.reversing);
    }

    [Fact]
    public void Every_bike_reports_high_speed_and_the_one_ticking_last_decides()
    {
        using var kit = new KitWorld();
        // Creation order matters: the parked bike comes first so that the fast one ticks after it
        // and its report is the one that stays. The position 10 units aside keeps the two from
        // overlapping at the origin.
        var parked = kit.Bike(name: "Parked", at: new(10, 0, 0));
        Assert.NotNull(parked);
        kit.Frames(1);
        Assert.False(kit.Host.BikeHighSpeed);
        var fast = kit.Bike(new BikeSetup { TopSpeedKmh = 150, Acceleration = 12f }, name: "Fast");
        fast.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        // The returned time is ignored, so if the bike never gets past 60 the failure appears at
        // the high-speed assertion below.
        kit.Until(() => fast.speed > 60f, 20);
        kit.Frames(1);
        Assert.True(kit.Host.BikeHighSpeed, "the fast bike ticks after the parked one");
        Assert.Null(kit.Host.CarSpeed);
    }

    [Fact]
    public void The_bike_leans_into_a_right_turn_and_comes_upright_again()
    {
        using var kit = new KitWorld();
        var bike = kit.Bike();
        bike.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(3);
        kit.World.Input.SetKey(Key.D, true);
        kit.Seconds(1);
        Assert.InRange(bike.Lean, 10f, bike.Setup.MaxLean);
        // A pure roll of 10 degrees, the least lean accepted above, puts Right.Y at about -0.17,
        // so -0.15 fits that bound with a little slack.
        Assert.True(bike.Body!.Right.Y < -0.15f, "the right side dips");
        kit.World.Input.SetKey(Key.D, false);
        kit.Seconds(2);
        Assert.InRange(bike.Lean, -1f, 1f);
    }

    [Fact]
    public void A_crashed_bike_does_not_pull()
    {
        using var kit = new KitWorld();
        var bike = kit.Bike();
        bike.canControl = true;
        // Control stays on and W is held, so the crash flag alone must keep the throttle at 0.
        bike.crashed = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(2);
        Assert.True(bike.speed < 0.5f);
        Assert.Equal(0f, bike.throttle);
    }

    [Fact]
    public void A_board_does_not_roll_backwards_on_the_brake()
    {
        using var kit = new KitWorld();
        kit.Host.RidingSkate = true;
        var board = kit.Bike(new BikeSetup { Mass = 55, TopSpeedKmh = 22, Acceleration = 2.2f, MaxLean = 15f });
        board.canControl = true;
        kit.World.Input.SetKey(Key.S, true);
        kit.Seconds(2);
        Assert.True(board.speed < 0.5f);
        Assert.False(board.reversing);
        kit.World.Input.SetKey(Key.S, false);
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(20);
        // Dividing by 2.7 and multiplying by 3.6 turns bike units into km/h. The top speed of 22
        // km/h is 16.5 bike units.
        Assert.InRange(board.speed / 2.7f * 3.6f, 18f, 22.5f);
    }

    [Fact]
    public void Tilt_steers_the_bike_by_acceleration_times_sensitivity()
    {
        using var kit = new KitWorld();
        kit.Host.SteeringMode = 1;
        kit.Host.SteeringSensitivity = 0.5f;
        var bike = kit.Bike();
        bike.canControl = true;
        kit.World.Input.Acceleration = new(0.6f, 0, 0);
        kit.Frames(1);
        // The bike takes 0.6 * 0.5 = 0.3 directly, without the factor of 40 and the time step that
        // the car's tilt steering has.
        Assert.Equal(0.3f, bike.Input.Steer, 4);
    }

    [Fact]
    public void Lean_parts_tip_together_about_the_ground_line()
    {
        using var kit = new KitWorld();
        var bike = kit.Bike();
        var wheel = kit.World.CreateObject("Wheel_F", bike.GameObject);
        wheel.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.3f, 0.7f);
        var seat = kit.World.CreateObject("Seat", bike.GameObject);
        seat.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.9f, 0);
        // These parts are created after the bike and sit beside its Body, so they lean only
        // because they are registered here.
        bike.AddLeanPart(wheel.Transform);
        bike.AddLeanPart(seat.Transform);
        bike.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(3);
        kit.World.Input.SetKey(Key.D, true);
        kit.Seconds(1);
        float lean = bike.Lean * MathF.PI / 180f;
        Assert.True(lean > 0.15f);
        // The part turns about the line at ground height, so its height becomes the radius: at a
        // lean of 0.2 radians the seat moves to x 0.179 and y 0.882.
        Assert.Equal(0.9f * MathF.Sin(lean), seat.Transform.LocalPosition.X, 3);
        Assert.Equal(0.9f * MathF.Cos(lean), seat.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.7f, wheel.Transform.LocalPosition.Z, 4);
        // The hub is only 0.3 above the ground, and 0.3 * sin(0.15) is about 0.045, so 0.04 is
        // passed at the smallest lean allowed above.
        Assert.True(wheel.Transform.LocalPosition.X > 0.04f, "the wheel hub swings out to the right too");
    }
}
