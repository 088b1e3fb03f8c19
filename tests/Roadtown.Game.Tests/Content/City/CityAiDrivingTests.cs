/*
 * Lets a computer driver chase a distant target through the city, steered by the route planner,
 * and checks that it arrives in time and keeps almost entirely to road cells.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Game.Tests.Player;
using Roadtown.Kits.Ai;

namespace Roadtown.Game.Tests.Content.City;

public sealed class CityAiDrivingTests
{
    [Fact]
    public void A_computer_driver_crosses_the_city_on_its_streets_to_a_far_target()
    {
        var city = new CityRun();
        var car = city.Vehicle;
        var layout = CityLayout.Default;
        var start = car.Transform.Position;
        // Sorted farthest first with the first third skipped: of 90 junctions the 31st farthest is
        // taken, a long drive but not the extreme one.
        var far = layout.Roads.Junctions.OrderByDescending(j => Vector3.Distance(j.Position, start)).Skip(layout.Roads.Junctions.Count / 3).First();
        var target = city.World.CreateObject("Target");
        target.Transform.Position = far.Position;
        AiDriver driver = null!;
        city.World.Build(() => driver = car.Add<AiDriver>(d =>
        {
            d.Mode = AiNavigationMode.ChaseTarget;
            d.Target = target.Transform;
            d.MaxSpeedKmh = 90;
            d.Route = CityRoutePlanner.Default;
        }));
        // The driver has 150 s of simulated time; the loop ends early on arrival.
        int frames = city.Host.FramesFor(150), offRoad = 0, samples = 0;
        float distance = float.MaxValue;
        for (int i = 0; i < frames; i++)
        {
            city.Host.StepFrame();
            var at = car.Transform.Position;
            // Measured over the ground, so the height of the car does not count.
            distance = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(far.Position.X, far.Position.Z));
            if (distance < 6f) break;
            // Only every thirtieth frame is sampled for the road check, and a point outside the
            // grid counts as off the road.
            if (i % 30 != 0) continue;
            samples++;
            if (!layout.TryCellAt(at, out int c, out int r) || !layout[c, r].IsRoad) offRoad++;
        }
        Assert.True(distance < 6f, $"still {distance:0} m from {far} at {car.Transform.Position}, backed off {driver.UnstickAttempts} times");
        // One sample in twenty may be off the road, rounded down: 60 samples allow 3, and fewer
        // than 20 allow none.
        Assert.True(offRoad <= samples / 20, $"{offRoad} of {samples} samples off the road");
    }
}
