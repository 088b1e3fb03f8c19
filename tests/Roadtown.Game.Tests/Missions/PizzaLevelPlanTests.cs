using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Content.Missions.Pizza;

namespace Roadtown.Game.Tests.Missions;

/// <summary>
/// The forty pizza levels as laid over the city: each one is ridden over the street network at a modest pace by a
/// rider who walks to the bike, slows for every corner, and stops at every door, and must make it in time.
/// </summary>
public sealed class PizzaLevelPlanTests
{
    /// <summary>A fair rider: 8 m/s (about 29 km/h) along the streets, 4 s lost at each corner, 8 s at each door.</summary>
    private const float Pace = 8f;
    private const float CornerSeconds = 4f;
    private const float DoorSeconds = 8f;
    private const float WalkToBikeSeconds = 10f;

    private static readonly CityLayout City = CityLayout.Default;
    private static readonly RoadRouter Router = new(City);
    private static readonly IReadOnlyList<PizzaLevelPlan> Plans = PizzaLevelPlanner.Default;

    [Fact]
    public void Every_level_can_be_ridden_within_its_countdown_at_a_modest_pace()
    {
        Assert.Equal(40, Plans.Count);
        var start = Start();
        var slow = new List<string>();
        foreach (var plan in Plans)
        {
            float seconds = WalkToBikeSeconds;
            var at = start;
            var heading = Vector3.Zero;
            foreach (var spot in plan.Spots)
            {
                var (length, junctions) = Router.Route(at, spot.Place);
                seconds += length / Pace + Corners(at, junctions, spot.Place, ref heading) * CornerSeconds;
                if (spot.Delivery) seconds += DoorSeconds;
                at = spot.Place;
            }
            // the shown time is 120 a pizza and falls by 2 a second
            float countdown = plan.Pizzas * 120 / 2f;
            if (seconds > countdown) slow.Add($"level {plan.Level}: {seconds:0} s needed, {countdown:0} s given");
        }
        Assert.True(slow.Count == 0, string.Join("; ", slow));
    }

    [Fact]
    public void Levels_grow_in_pizzas_and_distance_and_each_has_its_own_chain()
    {
        var start = Start();
        var lengths = Plans.Select(p => Length(start, p)).ToList();
        for (int band = 0; band < 3; band++)
            Assert.True(lengths.Skip(band * 10).Take(10).Average() < lengths.Skip(band * 10 + 10).Take(10).Average(), $"levels {band * 10 + 11}-{band * 10 + 20} are longer than the ten before");
        Assert.True(lengths[^1] > 3 * lengths[0]);
        Assert.Equal(Enumerable.Range(1, 40), Plans.Select(p => p.Level));
        foreach (var p in Plans)
        {
            Assert.Equal(1 + (p.Level - 1) / 10, p.Pizzas);
            Assert.Equal(p.Pizzas, p.Spots.Count(s => s.Delivery));
            Assert.True(p.Spots[^1].Delivery, $"level {p.Level} ends at a door");
        }
        var chains = Plans.Select(p => string.Join(";", p.Spots.Select(s => s.Position.ToString()))).ToList();
        Assert.Equal(chains.Count, chains.Distinct().Count());
    }

    [Fact]
    public void Spots_stand_on_the_streets_and_every_door_opens_onto_a_lot_with_a_building()
    {
        foreach (var spot in Plans.SelectMany(p => p.Spots))
        {
            Assert.True(City.TryCellAt(spot.Position, out int col, out int row) && City[col, row].IsRoad, $"spot at {spot.Position} is on a street");
            if (!spot.Delivery) continue;
            var outward = Vector3.Normalize(spot.Door - spot.Position);
            Assert.True(City.TryCellAt(spot.Door + outward, out col, out row), $"door at {spot.Door}");
            Assert.Contains(City[col, row].Kind, new[] { CellKind.House, CellKind.Shop, CellKind.Building });
            // facing along the street with the door on the right
            var right = Vector3.Transform(Vector3.UnitX, Roadtown.Engine.Mathematics.Euler.Yaw(spot.Yaw));
            Assert.True(Vector3.Dot(right, outward) > 0.99f, $"the door of the spot at {spot.Position} is on its right");
        }
    }

    private static RoadPlace Start() => new PizzaLevelPlanner(City).Start;

    private static float Length(RoadPlace start, PizzaLevelPlan plan)
    {
        float total = 0f;
        var at = start;
        foreach (var s in plan.Spots)
        {
            total += Router.Route(at, s.Place).Length;
            at = s.Place;
        }
        return total;
    }

    /// <summary>Corners turned on the way: at each junction passed, and when a rider must turn round to go back.</summary>
    private static int Corners(RoadPlace from, List<int> junctions, RoadPlace to, ref Vector3 heading)
    {
        var points = new List<Vector3> { from.Position(City.Roads) };
        points.AddRange(junctions.Select(j => City.Roads.Junctions[j].Position));
        points.Add(to.Position(City.Roads));
        int corners = 0;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var d = points[i + 1] - points[i];
            if (d.LengthSquared() < 1f) continue;
            d = Vector3.Normalize(d);
            if (heading != Vector3.Zero && Vector3.Dot(heading, d) < 0.7f) corners++;
            heading = d;
        }
        return corners;
    }
}
