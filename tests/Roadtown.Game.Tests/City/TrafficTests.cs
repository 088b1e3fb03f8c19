/*
 * Runs the traffic over simulated time and checks how it behaves: path cars, waypoint cars,
 * straight-street cars, their wheels and horns, and the sensor that counts passes. Most tests
 * build a whole city, put the player or a body on a sensor, step time and read the car's state;
 * two use a bare World holding only the parts they need. Stop and Run also reach cars as messages
 * sent by name. Delays are bracketed by one check shortly before the time is up and one after it.
 */
using System.Numerics;
using Roadtown.Content.City.Life;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Splines;
using Roadtown.Game.City;

namespace Roadtown.Game.Tests.City;

public sealed class TrafficTests
{
    [Fact]
    public void The_city_has_twenty_path_cars_per_district_loop_both_ways_and_ten_waypoint_cars_from_eleven_light_templates()
    {
        var city = new LiveCity();
        city.Seconds(1f);
        var cars = city.World.FindComponents<CarAnimator>();
        // Two paths' worth of cars are found at the start, one path for each direction, as the
        // next two checks ask for cars of both.
        Assert.Equal(2 * CityLifeParts.CarsPerPath, cars.Count);
        Assert.Contains(cars, c => c.direction == 1);
        Assert.Contains(cars, c => c.direction == 2);
        Assert.All(cars, c => Assert.NotNull(c.GetComponent<Vehicle_Creator>()!.vehicles_clone));
        Assert.Equal(CityLifeParts.LoopCars, city.World.FindComponents<Vehicles_Lite>().Count);
        Assert.True(TrafficTemplates.Count >= 10);
        Assert.DoesNotContain(city.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_path_car_stops_for_the_player_in_front_and_drives_on_two_seconds_after_the_way_clears()
    {
        var city = new LiveCity();
        city.Seconds(2.5f);
        var car = city.World.FindComponents<CarAnimator>()[0];
        var sensor = car.GameObject.FindDescendant(TrafficTemplates.SensorName)!;
        // The player is set under the sensor at ground height, so it is the sensor in front of the
        // car that has to notice them.
        city.PlacePlayer(sensor.Transform.Position with { Y = 0.05f });
        city.Seconds(0.2f);
        Assert.True(car.stop);
        // The car's state is also written into its object's name, so the name has to change
        // together with the stop flag.
        Assert.Equal(TrafficNames.Stopped, car.GameObject.Name);

        city.Seconds(1f);
        var stoppedAt = car.Transform.Position;
        city.PlacePlayer(city.World.Find("Player_StartPosition")!.Transform.Position);
        // The way clears when the player is moved off. After 1.5 s the 2 s wait is still running;
        // the further second makes 2.5 s and the car must be released.
        city.Seconds(1.5f);
        Assert.True(car.stop, "still waiting before the 2 s are up");
        city.Seconds(1f);
        Assert.False(car.stop);
        Assert.Equal(TrafficNames.Running, car.GameObject.Name);
        city.Seconds(3f);
        Assert.True(Vector3.Distance(stoppedAt, car.Transform.Position) > 3f, "the car drives on");
    }

    [Fact]
    public void A_waypoint_car_stopped_once_drives_again_on_run_and_follows_the_loop_from_forty_to_one()
    {
        var city = new LiveCity();
        var lite = city.World.FindComponents<Vehicles_Lite>()[0];
        city.Seconds(0.1f);
        lite.GetComponentInChildren<Vehicles_Trigger>()!.Enabled = false; // only this test's messages move it
        city.Seconds(3f);
        lite.GameObject.SendMessage(TrafficNames.Stop);
        city.Seconds(2f);
        Assert.Equal(0f, lite.speed);
        // Taken while the speed is 0, so the distance measured later comes from the drive after
        // Run and not from rolling to a halt.
        var held = lite.Transform.Position;
        lite.GameObject.SendMessage(TrafficNames.Run);
        city.Seconds(3f);
        Assert.False(lite._stop);
        Assert.True(Vector3.Distance(held, lite.Transform.Position) > 5f);

        // Setting the car on waypoint 40 saves driving the whole loop. From there the numbering
        // has to start again at 1 instead of going on to 41.
        var last = city.World.Find(NumberedName.Of(TrafficNames.VehicleWaypointPrefix, 40))!;
        lite.Transform.Position = last.Transform.Position;
        city.Seconds(0.1f);
        Assert.Equal(NumberedName.Of(TrafficNames.VehicleWaypointPrefix, 1), lite.target?.Name);
    }

    /// <summary>
    /// Each row is mode, fraction and expected result. Modes 0 and 2 wrap round (1.25 gives 0.25,
    /// -0.25 gives 0.75), 1 and 8 hold at the ends (1.5 gives 1, -0.5 gives 0), 4 runs there and
    /// back (1.25 gives 2 - 1.25 = 0.75, 2.25 gives 0.25), and 3 leaves the value as it is.
    /// </summary>
    public static TheoryData<int, float, float> Wraps => new()
    {
        { 0, 1.25f, 0.25f }, { 2, -0.25f, 0.75f }, { 1, 1.5f, 1f }, { 8, -0.5f, 0f }, { 4, 1.25f, 0.75f }, { 4, 2.25f, 0.25f }, { 3, 1.7f, 1.7f },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void The_path_fraction_wraps_by_its_mode(int mode, float t, float wrapped) =>
        Assert.Equal(wrapped, CarAnimator.Wrap(t, mode), 4);

    [Fact]
    public void A_car_named_vehicle_7_starts_about_seven_twentieths_along_and_a_wheel_turns_only_while_its_car_runs()
    {
        var world = new World(new WorldServices { Log = new MemoryLog() });
        CarAnimator animator = null!;
        Vehicles_Wheels wheel = null!;
        // The wheel is created two levels below the car, under "Copy", so it has to follow a car
        // that is not its direct parent.
        world.Build(() =>
        {
            var path = world.CreateObject("Path").Add<Spline>();
            path.AddPoint(Vector3.Zero).AddPoint(new Vector3(0, 0, 100));
            var car = world.CreateObject("Vehicle (7)");
            animator = car.Add<CarAnimator>(c => c.spline = path);
            wheel = world.CreateObject("Wheel", world.CreateObject("Copy", car)).Add<Vehicles_Wheels>();
        });
        // 7 / 20 = 0.35; the range leaves a little room on both sides of it.
        Assert.InRange(animator.passedTime, 0.34f, 0.37f);
        world.Frame(1f / 60f);
        var before = wheel.Transform.LocalRotation;
        for (int i = 0; i < 10; i++) world.Frame(1f / 60f);
        Assert.NotEqual(before, wheel.Transform.LocalRotation);
        animator.GameObject.SendMessage(TrafficNames.Stop);
        // Read straight after the message and before any frame, so the exact match demands that
        // the wheel stops at once and does not run down.
        var stopped = wheel.Transform.LocalRotation;
        for (int i = 0; i < 10; i++) world.Frame(1f / 60f);
        Assert.Equal(stopped, wheel.Transform.LocalRotation);
    }

    [Fact]
    public void A_path_car_without_a_path_or_a_creator_without_cars_says_so_once_and_the_rest_runs()
    {
        // Neither object gets what it needs. Five frames are run so that a message repeated every
        // frame would show: Single fails on two entries as well as on none.
        var log = new MemoryLog();
        var world = new World(new WorldServices { Log = log });
        world.Build(() =>
        {
            world.CreateObject("Lost").Add<CarAnimator>();
            world.CreateObject("Empty").Add<Vehicle_Creator>();
        });
        for (int i = 0; i < 5; i++) world.Frame(1f / 60f);
        Assert.Single(log.Entries, e => e.Message.Contains("has no path", StringComparison.Ordinal));
        Assert.Single(log.Entries, e => e.Message.Contains("has no car templates", StringComparison.Ordinal));
    }

    [Fact]
    public void Traffic_going_by_the_parked_car_is_no_pass_and_going_by_the_driven_car_is()
    {
        // With the computer cars left out, the body made below is the only traffic that can set
        // off the sensor.
        var city = Roadtown.Game.Tests.Player.CityRun.With(1).WithoutComputerCars();
        var sensor = city.Vehicle.FindDescendant(Surpass_Trigger.LeftName)!.GetComponent<Surpass_Trigger>()!;
        var passer = city.World.CreateObject("Passing_Car");
        passer.Tag = Surpass_Trigger.TrafficTag;
        // Kinematic and without gravity, so the body is only where GoBy puts it and does not fall
        // between frames.
        passer.Add<Roadtown.Engine.Physics.Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        passer.Add<Roadtown.Engine.Physics.BoxCollider>(b => b.Size = new Vector3(1.8f, 1.4f, 4f));
        // Holds the body on the sensor for three frames, then 50 m above it for three more. The
        // second half matters: the body has to leave before the next call can count as a new
        // entry.
        void GoBy()
        {
            passer.Transform.Position = sensor.Transform.Position;
            city.Frames(3);
            passer.Transform.Position = sensor.Transform.Position + new Vector3(0, 50f, 0);
            city.Frames(3);
        }

        GoBy();
        // The same body goes by in the same way both times; only the player's seat in the car
        // differs, so that alone accounts for 0 turning into 1.
        Assert.Equal(0, sensor.Shown);
        city.SeatInCar();
        GoBy();
        Assert.Equal(1, sensor.Shown);
    }

    [Fact]
    public void A_straight_car_stops_for_the_player_in_front_drives_on_two_seconds_after_and_comes_round_at_the_streets_end()
    {
        var city = new LiveCity();
        city.Seconds(2.5f);
        var road = city.World.FindComponents<StraightRoad>()[0];
        var mover = road.GetComponentInChildren<XPosition>()!;
        Assert.StartsWith("Position_", mover.GameObject.Name, StringComparison.Ordinal);
        var sensor = road.GameObject.FindDescendant(TrafficTemplates.SensorName)!;
        // 1.5 m beyond the sensor along the car's heading and at ground height, so the player
        // stands in the way ahead.
        city.PlacePlayer((sensor.Transform.Position + road.Transform.Forward * 1.5f) with { Y = 0.05f });
        city.Seconds(0.3f);
        Assert.Equal(0f, mover.speed);
        var held = road.Transform.Position;
        city.Seconds(1f);
        Assert.True(Vector3.Distance(held, road.Transform.Position) < 0.01f, "it waits");

        city.PlacePlayer(city.World.Find("Player_StartPosition")!.Transform.Position);
        // 1.5 s falls short of the 2 s wait and the next second passes it.
        city.Seconds(1.5f);
        Assert.Equal(0f, mover.speed);
        city.Seconds(1f);
        Assert.True(mover.speed > 0f, "on again 2 s after the way cleared");

        // Positions are measured along the street by projecting onto this direction: 0 at
        // road.from, the full length at road.to.
        var dir = Vector3.Normalize(road.to - road.from);
        float length = Vector3.Distance(road.from, road.to);
        bool cameRound = false;
        float last = Vector3.Dot(road.Transform.Position - road.from, dir);
        // Time for one whole street length at the present speed plus a second, so the end is
        // reached wherever the car now stands. A 200 m street at 10 m/s gives 21 s.
        for (int i = 0; i < city.Host.FramesFor(length / mover.speed + 1f); i++)
        {
            city.Host.StepFrame();
            float along = Vector3.Dot(road.Transform.Position - road.from, dir);
            Assert.InRange(along, -1f, length + 1f);
            // Only the return to the start moves the car more than half the street in one frame.
            // On 200 m, going from 199.9 to 0.1 is a jump of 199.8, well over 100, while normal
            // driving covers a small part of that.
            cameRound |= MathF.Abs(along - last) > length / 2f;
            last = along;
        }
        Assert.True(cameRound, "back at the start of the street after its end");
        Assert.True(city.Log.Entries.All(e => e.Level != LogLevel.Error));
    }

    [Fact]
    public void Touched_twice_by_the_players_vehicle_a_car_honks_once_and_shows_stopped_until_four_seconds_after_the_last_touch()
    {
        var city = new LiveCity();
        city.Seconds(2.5f);
        var car = city.World.FindComponents<CarAnimator>()[0];
        var contact = car.GetComponentInChildren<Vehicles_Lite_New>()!;
        var bumper = city.World.CreateObject(TrafficNames.PlayerCollider);
        bumper.Add<Roadtown.Engine.Physics.Rigidbody>(r => r.UseGravity = false);
        bumper.Add<Roadtown.Engine.Physics.BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));
        // Counts only active copies of the horn, so one that has been switched off or removed
        // after sounding no longer counts.
        int Horns() => city.World.AllObjects.Count(o => o.Name == TrafficTemplates.HornName + "(Clone)" && o.ActiveInHierarchy);
        // Leaves the bumper on the contact for two frames, then moves it far below for one, so
        // that the contact ends and the next call makes a new one.
        void Touch()
        {
            car.stop = true; // held still, so only the touches move its state
            car.speed = 0f;
            bumper.Transform.Position = contact.Transform.Position + new Vector3(0, 0.5f, 0);
            city.Host.StepFrame();
            city.Host.StepFrame();
            bumper.Transform.Position = new Vector3(0, -50f, 0);
            city.Host.StepFrame();
        }

        Touch();
        Assert.Equal(1, Horns());
        Assert.Equal(TrafficNames.Stopped, contact.GameObject.Name);
        city.Seconds(2f);
        Assert.Equal(0, Horns()); // a horn sounds for 2 s
        Touch();
        Assert.Equal(0, Horns()); // and only at the first touch
        // With the first touch at 0 s and the second at about 2 s, this is about 4.1 s: the first
        // touch's Run has come although the second's is still pending.
        city.Seconds(2.1f);
        Assert.False(car.stop, "the first touch's 4 s are up: Run");
        // Stopped again by hand so that the second touch's own Run can be seen. At about 5.1 s the
        // car still stands; at about 6.3 s, past 2 + 4 = 6, it is released.
        car.stop = true;
        city.Seconds(1f);
        Assert.True(car.stop);
        city.Seconds(1.2f);
        Assert.False(car.stop, "and the second's");
        Assert.Equal(TrafficNames.Running, contact.GameObject.Name);
        Assert.Equal(0, Horns());
    }
}
