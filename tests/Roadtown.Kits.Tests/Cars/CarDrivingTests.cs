/*
 * Drives a car through simulated keys and checks the speed, distance, steering and slide that come
 * out. A test typically makes a car from one of two setups, turns canControl on, holds keys and
 * advances time with Seconds or Until, then reads the car. The keys act only while canControl is
 * on and the host is in car mode; a test that misses either sees a parked car. Keys stay down
 * until released. SpeedKmh is in km/h, while ForwardSpeed is signed and in metres per second.
 */
using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Cars;

public sealed class CarDrivingTests
{
    private static readonly CarSetup Hatchback = new() { Mass = 1150, TopSpeedKmh = 160, Acceleration = 6f };
    private static readonly CarSetup Bus = new() { Mass = 11000, TopSpeedKmh = 100, Acceleration = 2.8f, Gears = 6, BrakeDeceleration = 7f, Wheelbase = 7f, Grip = 7f };

    public static TheoryData<string, CarSetup> Setups => new() { { "hatchback", Hatchback }, { "bus", Bus } };

    [Theory]
    [MemberData(nameof(Setups))]
    public void Full_throttle_settles_near_the_top_speed(string kind, CarSetup setup)
    {
        using var kit = new KitWorld();
        var car = kit.Car(setup);
        car.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(35);
        // Allows 144 to 163.2 km/h for the hatchback and 90 to 102 for the bus.
        Assert.InRange(car.SpeedKmh, setup.TopSpeedKmh * 0.9f, setup.TopSpeedKmh * 1.02f);
        Assert.True(car.Grounded, kind);
        // Gears are counted from 0, so the bus with its 6 must end in 5.
        Assert.Equal(setup.Gears - 1, car.Gear);
    }

    [Fact]
    public void A_bus_is_slower_off_the_line_than_a_hatchback()
    {
        // Builds a world of its own for each run, so one car cannot affect the other, and returns
        // the time Until took.
        float TimeTo60(CarSetup setup)
        {
            using var kit = new KitWorld();
            var car = kit.Car(setup);
            car.canControl = true;
            kit.World.Input.SetKey(Key.W, true);
            return kit.Until(() => car.SpeedKmh >= 60, 60);
        }
        float hatch = TimeTo60(Hatchback);
        float bus = TimeTo60(Bus);
        Assert.InRange(hatch, 2f, 8f);
        // 60 km/h is 16.7 m/s: at a steady 2.8 and 6 m/s² that takes 6.0 and 2.8 s, a ratio of
        // about 2.1, so 1.8 leaves some slack.
        Assert.True(bus > hatch * 1.8f, $"bus {bus:0.0} s, hatchback {hatch:0.0} s");
    }

    [Fact]
    public void Braking_from_speed_stops_the_car_within_a_few_seconds()
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        car.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Until(() => car.SpeedKmh >= 100, 30);
        kit.World.Input.SetKey(Key.W, false);
        kit.World.Input.SetKey(Key.S, true);
        float start = car.Transform.Position.Z;
        // The same key reverses the car from a standstill, so the run has to end at the first
        // moment below 0.5 km/h and not after a fixed time.
        float t = kit.Until(() => car.SpeedKmh < 0.5f, 10);
        Assert.InRange(t, 1.5f, 4f);
        Assert.InRange(car.Transform.Position.Z - start, 20f, 80f);
        Assert.True(car.IsBraking);
    }

    [Fact]
    public void The_brake_pedal_reverses_from_standstill_up_to_the_reverse_limit()
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        car.canControl = true;
        kit.World.Input.SetKey(Key.S, true);
        kit.Seconds(15);
        Assert.True(car.ForwardSpeed < 0, "it rolls backwards");
        Assert.InRange(-car.ForwardSpeed * 3.6f, Hatchback.ReverseTopSpeedKmh * 0.9f, Hatchback.ReverseTopSpeedKmh * 1.02f);
        Assert.True(car.Transform.Position.Z < -10f);
    }

    [Fact]
    public void A_car_cannot_drive_through_a_building()
    {
        using var kit = new KitWorld();
        kit.Wall("Building", new Vector3(0, 10, 40), new Vector3(30, 20, 10));
        var car = kit.Car(Hatchback);
        car.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(12);
        // Takes the nose to be 2.1 m ahead of the car's position. The wall, 10 m deep around z =
        // 40, starts at 35, and 0.2 m of overlap is tolerated.
        float front = car.Transform.Position.Z + 2.1f;
        Assert.True(front <= 35.2f, $"the car's nose reached z = {front:0.00} behind a wall at 35");
        Assert.True(car.Transform.Position.Z > 25f, "it did reach the wall");
        Assert.True(car.SpeedKmh < 5f, "it is held at the wall");
    }

    [Fact]
    public void Steering_right_turns_right_and_the_lock_narrows_with_speed()
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        car.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.World.Input.SetKey(Key.D, true);
        kit.Seconds(1);
        float slowLock = car.SteerAngle;
        Assert.True(car.Transform.Position.X > 0.2f, "it drifts towards +x");
        kit.World.Input.SetKey(Key.D, false);
        // D is up here, so the lock read at the end is built up again at speed and is not left
        // over from the slow turn.
        kit.Until(() => car.SpeedKmh >= 140, 40);
        kit.World.Input.SetKey(Key.D, true);
        kit.Seconds(0.5f);
        Assert.InRange(slowLock, 25f, 35f);
        Assert.InRange(car.SteerAngle, 0f, 15f);
    }

    [Fact]
    public void The_drift_preset_lets_the_car_slide_more()
    {
        float Slide(int preset)
        {
            using var kit = new KitWorld();
            var car = kit.Car(Hatchback);
            car.canControl = true;
            car.SetHandlingPreset(preset);
            kit.World.Input.SetKey(Key.W, true);
            kit.Until(() => car.SpeedKmh >= 80, 30);
            kit.World.Input.SetKey(Key.D, true);
            kit.Seconds(1f);
            var body = car.GameObject.GetComponent<Roadtown.Engine.Physics.Rigidbody>()!;
            // Up crossed with a level forward gives the car's right (+x for a forward of +z), so
            // the dot product is the sideways part of the velocity without the rolling speed.
            var right = Vector3.Cross(Vector3.UnitY, FlatHeading.Of(car.Transform.Forward));
            return MathF.Abs(Vector3.Dot(body.Velocity, right));
        }
        float drift = Slide(HandlingPreset.Drift);
        float normal = Slide(HandlingPreset.Normal);
        // The floor of 1 m/s keeps the ratio of two tiny slides from passing.
        Assert.True(drift > normal * 2f && drift > 1f, $"sideways {drift:0.00} m/s drifting, {normal:0.00} m/s normally");
    }

    /// <summary>
    /// The first two rows expect 1 because that is what the car starts with; the third shows that a
    /// valid call does take effect.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void Handling_presets_outside_one_and_two_are_ignored(int asked, int expected)
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        car.SetHandlingPreset(asked);
        Assert.Equal(expected, car.HandlingPresetIndex);
    }

    [Fact]
    public void Turbo_Add_fills_the_nitro_and_nitro_pushes_past_the_normal_top_speed()
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        car.canControl = true;
        Assert.Equal(0f, car.nitro);
        // Sent by name, so the method has to keep this spelling for the message to arrive.
        car.GameObject.SendMessage("Turbo_Add");
        Assert.Equal(100f, car.nitro);
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(25);
        Assert.InRange(car.SpeedKmh, Hatchback.TopSpeedKmh * 0.95f, Hatchback.TopSpeedKmh * 1.01f);
        kit.World.Input.SetKey(Key.LeftShift, true);
        kit.Seconds(2);
        Assert.True(car.SpeedKmh > Hatchback.TopSpeedKmh * 1.03f, $"{car.SpeedKmh:0} km/h");
        // A steady burn of 20 a second, for example, leaves 60 after 2 s and nothing after 5, so
        // the further 4 s are enough to empty it.
        Assert.InRange(car.nitro, 50f, 70f);
        kit.Seconds(4);
        Assert.Equal(0f, car.nitro);
    }

    [Fact]
    public void The_handbrake_slows_the_car()
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        car.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Until(() => car.SpeedKmh >= 60, 30);
        kit.World.Input.SetKey(Key.W, false);
        kit.World.Input.SetKey(Key.Space, true);
        Assert.InRange(kit.Until(() => car.SpeedKmh < 1f, 10), 1f, 4f);
    }

    [Fact]
    public void A_car_without_control_ignores_the_keys_and_rests()
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(3);
        Assert.True(car.SpeedKmh < 0.5f);
        Assert.InRange(car.Transform.Position.Y, -0.15f, 0.15f);
    }

    [Fact]
    public void A_car_out_of_car_mode_ignores_the_keys()
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        car.canControl = true;
        // canControl alone is not enough: the host's mode holds the keys back here.
        kit.Host.DrivingCar = false;
        kit.World.Input.SetKey(Key.W, true);
        kit.Seconds(2);
        Assert.True(car.SpeedKmh < 0.5f);
    }

    [Fact]
    public void Bad_setups_are_refused_with_a_clear_error()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        Assert.Throws<ArgumentOutOfRangeException>(() => car.Setup = new CarSetup { TopSpeedKmh = 0 });
        // NaN fails every ordered comparison, so a check such as Mass <= 0 would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => car.Setup = new CarSetup { Mass = float.NaN });
        Assert.Throws<ArgumentOutOfRangeException>(() => car.Setup = new CarSetup { IdleRpm = 7000, MaxRpm = 6000 });
        Assert.Throws<ArgumentOutOfRangeException>(() => car.Setup = new CarSetup { Gears = 0 });
    }

    /// <summary>
    /// Each row switches off one of the two conditions for driving, and either must be enough to
    /// stop the car.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_car_nobody_drives_brakes_to_a_stop_and_stays_there(bool control, bool drivingCar)
    {
        using var kit = new KitWorld();
        var car = kit.Car(Hatchback);
        car.canControl = true;
        kit.World.Input.SetKey(Key.W, true);
        kit.Until(() => car.SpeedKmh >= 18, 10);
        kit.World.Input.SetKey(Key.W, false);
        car.canControl = control;
        kit.Host.DrivingCar = drivingCar;
        float start = car.Transform.Position.Z;
        float t = kit.Until(() => car.SpeedKmh < 0.1f, 5);
        Assert.InRange(t, 0f, 1f);
        // 18 km/h is 5 m/s; stopping evenly within 1 s covers at most 2.5 m, inside the 3 m
        // allowed.
        Assert.InRange(car.Transform.Position.Z - start, 0f, 3f);
        // No handbrake key was pressed, so the car must have applied it by itself.
        Assert.True(car.Input.Handbrake);
        float stopped = car.Transform.Position.Z;
        kit.Seconds(2);
        Assert.Equal(stopped, car.Transform.Position.Z, 2);
    }
}
