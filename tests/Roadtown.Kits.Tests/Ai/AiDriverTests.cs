/*
 * Drives cars and a motorbike with AiDriver in a small physics world and checks where they go and
 * how fast. A test places a vehicle, adds a driver with waypoints or a target, and steps the world
 * until a condition holds or a time limit passes. A returned time below the limit means the
 * condition was met. FixedRoute stands in for a route planner where a path has to be followed, and
 * the speed rule for bends is tested without a world.
 */
using System.Numerics;
using Roadtown.Kits.Ai;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Ai;

public sealed class AiDriverTests
{
    private static AiDriver Driver(KitWorld kit, CarController car, Action<AiDriver> setup)
    {
        // The driver is created inside the Build callback, so the variable starts as null! and is
        // filled before the method returns.
        AiDriver driver = null!;
        kit.World.Build(() => driver = car.GameObject.Add<AiDriver>(setup));
        return driver;
    }

    /// <summary>
    /// Leaves out height, so a car's ride height or bounce does not count as distance from its
    /// goal.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// Five waypoints on a square of four prove the loop: 0, 1, 2, 3 and 0 again, which leaves
    /// index 1 as the next goal.
    /// </summary>
    [Fact]
    public void A_driver_goes_round_its_waypoints_in_order_and_loops()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        var square = new[] { new Vector3(0, 0, 80), new Vector3(80, 0, 80), new Vector3(80, 0, 0), new Vector3(0, 0, 0) };
        var driver = Driver(kit, car, d => { d.SetWaypoints(square); d.MaxSpeedKmh = 80; });
        float t = kit.Until(() => driver.WaypointsReached >= 5, 90);
        Assert.True(t < 90, $"reached {driver.WaypointsReached} waypoints");
        Assert.Equal(1, driver.WaypointIndex);
    }

    /// <summary>
    /// The car could do 200 km/h, so staying under 123 is the work of the driver's limit of 120,
    /// with 3 km/h of overshoot allowed. The lower bound of 100 rules out a driver that passes
    /// merely by crawling.
    /// </summary>
    [Fact]
    public void A_driver_slows_for_a_sharp_bend_and_keeps_under_its_top_speed()
    {
        using var kit = new KitWorld();
        var car = kit.Car(new CarSetup { TopSpeedKmh = 200, Acceleration = 9f });
        var driver = Driver(kit, car, d => { d.SetWaypoints(new[] { new Vector3(0, 0, 250), new Vector3(120, 0, 250) }, loop: false); d.MaxSpeedKmh = 120; });
        float fastest = 0f, atBend = float.MaxValue;
        kit.Until(() =>
        {
            fastest = MathF.Max(fastest, car.SpeedKmh);
            // Keeps the lowest speed seen within 12 m of the corner. If the car never came that
            // near, atBend would stay at float.MaxValue and fail the check.
            if (FlatDistance(car.Transform.Position, new Vector3(0, 0, 250)) < 12f) atBend = MathF.Min(atBend, car.SpeedKmh);
            return driver.WaypointsReached >= 1;
        }, 60);
        Assert.InRange(fastest, 100f, 123f);
        Assert.True(atBend < 70f, $"took the bend at {atBend:0} km/h");
    }

    [Fact]
    public void A_chasing_driver_catches_a_standing_target_behind_it()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        var target = kit.World.CreateObject("Target");
        target.Transform.Position = new Vector3(30, 0, -60);
        var driver = Driver(kit, car, d => { d.Mode = AiNavigationMode.ChaseTarget; d.Target = target.Transform; d.MaxSpeedKmh = 90; });
        float t = kit.Until(() => FlatDistance(car.Transform.Position, target.Transform.Position) < 4f, 40);
        Assert.True(t < 40, $"still {FlatDistance(car.Transform.Position, target.Transform.Position):0} m away");
    }

    /// <summary>
    /// Runs a fixed 25 s because the end state matters: the car must have stopped, between 9 and 20
    /// m away for a wanted gap of 15. The speed check rules out a car that is only passing through
    /// that range.
    /// </summary>
    [Fact]
    public void A_following_driver_keeps_its_gap_behind_a_standing_target()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        var target = kit.World.CreateObject("Target");
        target.Transform.Position = new Vector3(0, 0, 100);
        var driver = Driver(kit, car, d => { d.Mode = AiNavigationMode.FollowTarget; d.Target = target.Transform; d.FollowDistance = 15; });
        kit.Seconds(25);
        float gap = FlatDistance(car.Transform.Position, target.Transform.Position);
        Assert.InRange(gap, 9f, 20f);
        Assert.True(car.SpeedKmh < 2f, $"still rolling at {car.SpeedKmh:0} km/h");
    }

    /// <summary>
    /// Read as centre and size, the block covers x from -30 to 30 and z from 40 to 80, right across
    /// the straight line to the target. The route passes it at x = 45. Zero unstick attempts shows
    /// that the car followed the route and did not scrape its way round.
    /// </summary>
    [Fact]
    public void A_driver_keeps_to_the_route_it_is_given()
    {
        using var kit = new KitWorld();
        kit.Wall("Block", new Vector3(0, 10, 60), new Vector3(60, 20, 40));
        var car = kit.Car();
        var target = kit.World.CreateObject("Target");
        target.Transform.Position = new Vector3(0, 0, 120);
        var route = new FixedRoute(new Vector3(0, 0, 25), new Vector3(45, 0, 30), new Vector3(45, 0, 95), new Vector3(0, 0, 100));
        var driver = Driver(kit, car, d => { d.Mode = AiNavigationMode.ChaseTarget; d.Target = target.Transform; d.Route = route; d.MaxSpeedKmh = 60; });
        float t = kit.Until(() => FlatDistance(car.Transform.Position, target.Transform.Position) < 5f, 60);
        Assert.True(t < 60, $"stuck at {car.Transform.Position}");
        Assert.True(route.Calls > 0);
        Assert.Equal(0, driver.UnstickAttempts);
    }

    /// <summary>
    /// No route is given here, so the car runs into the wall between it and the target. Two
    /// attempts show that it tries again after backing off once.
    /// </summary>
    [Fact]
    public void A_driver_against_a_wall_backs_off_and_tries_again()
    {
        using var kit = new KitWorld();
        kit.Wall("Wall", new Vector3(0, 5, 20), new Vector3(40, 10, 2));
        var car = kit.Car();
        var target = kit.World.CreateObject("Target");
        target.Transform.Position = new Vector3(0, 0, 60);
        var driver = Driver(kit, car, d => { d.Mode = AiNavigationMode.ChaseTarget; d.Target = target.Transform; d.MaxSpeedKmh = 50; });
        bool reversed = false;
        // Sampled on every check because reversing is brief and may be over when the run ends. The
        // flag alone is not enough; the car must really be moving backwards.
        kit.Until(() => { reversed |= driver.Reversing && car.ForwardSpeed < -0.5f; return driver.UnstickAttempts >= 2; }, 30);
        Assert.True(reversed, "it rolled backwards");
        Assert.True(driver.UnstickAttempts >= 2);
    }

    /// <summary>
    /// Goes through three states on one car: control off stays still, control on pulls away, and an
    /// empty waypoint list brings the moving car to a stop within 6 s.
    /// </summary>
    [Fact]
    public void A_driver_with_control_off_or_no_goal_does_not_pull()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        var driver = Driver(kit, car, d => { d.SetWaypoints(new[] { new Vector3(0, 0, 100) }); d.ControlEnabled = false; });
        kit.Seconds(3);
        Assert.True(car.SpeedKmh < 0.5f);
        driver.ControlEnabled = true;
        kit.Seconds(3);
        Assert.True(car.SpeedKmh > 10f);
        driver.SetWaypoints(Array.Empty<Vector3>());
        kit.Seconds(6);
        Assert.True(car.SpeedKmh < 0.5f);
    }

    /// <summary>
    /// Ten decisions a second for 5 s make 50; the range of 45 to 51 leaves room for the start and
    /// for rounding to whole steps.
    /// </summary>
    [Fact]
    public void Decisions_are_taken_ten_times_a_second()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        var driver = Driver(kit, car, d => d.SetWaypoints(new[] { new Vector3(0, 0, 100) }));
        kit.Seconds(5);
        Assert.InRange(driver.Steps, 45, 51);
    }

    [Fact]
    public void A_two_wheeler_rides_its_waypoints_too()
    {
        using var kit = new KitWorld();
        var bike = kit.Bike();
        AiDriver driver = null!;
        // Built here directly, because the Driver helper takes a CarController. With loop off,
        // reaching two waypoints means the whole course was ridden.
        kit.World.Build(() => driver = bike.GameObject.Add<AiDriver>(d => d.SetWaypoints(new[] { new Vector3(0, 0, 60), new Vector3(-60, 0, 60) }, loop: false)));
        float t = kit.Until(() => driver.WaypointsReached >= 2, 40);
        Assert.True(t < 40, $"reached {driver.WaypointsReached}");
    }

    /// <summary>
    /// The limit of 50 caps the result, so a straight (0 degrees, expected 1000) gives 50. Sharper
    /// turns fall below it, to 10.4 at 90 degrees and 7.3 at 180, compared to one decimal.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000f)]
    [InlineData(90f, 10.4f)]
    [InlineData(180f, 7.3f)]
    public void Bends_are_taken_at_the_speed_the_grip_allows(float turn, float expected)
    {
        Assert.Equal(MathF.Min(expected, 50f), AiDecision.BendSpeed(turn, 50f, 9f), 1);
    }

    /// <summary>
    /// Returns the same points for any heading and counts its calls, so a test can tell that the
    /// driver really asked for a route.
    /// </summary>
    private sealed class FixedRoute : IRoutePlanner
    {
        private readonly Vector3[] _points;
        public FixedRoute(params Vector3[] points) => _points = points;
        public int Calls { get; private set; }

        public bool Plan(Vector3 from, Vector3 heading, Vector3 goal, List<Vector3> path)
        {
            Calls++;
            // The list belongs to the caller and may still hold an earlier plan, which would
            // otherwise stay in front of the new one.
            path.Clear();
            foreach (var p in _points)
            {
                // Drops leading points more than 2 m behind the car in z, then keeps everything
                // after the first one kept. From z = 50 the points at 25 and 30 go, 95 and 100
                // stay, and the goal follows. Without this a new plan would send the car back to
                // the start of the route.
                if (p.Z > from.Z - 2f || path.Count > 0) path.Add(p);
            }
            path.Add(goal);
            return true;
        }
    }
}
