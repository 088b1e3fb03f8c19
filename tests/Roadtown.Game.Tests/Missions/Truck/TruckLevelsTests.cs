/*
 * Checks the truck mission's level table against the city map: each level has to be drivable in
 * time, stand on a street, and get the right trailer variant. Route measures the way along streets
 * with the city's route planner, while Flat gives straight distances on the ground. No game world
 * is run; the tests work on the default levels and layout.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Content.Missions.Truck;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Game.Tests.Missions.Truck;

public sealed class TruckLevelsTests
{
    /// <summary>A fair driver towing a trailer through town: 30 km/h on average, corners and traffic included.</summary>
    private const float ModestSpeed = 30f / 3.6f;

    /// <summary>Walking from the mission spot into a truck, lining up with the trailer, and parking it in the bay.</summary>
    private const float HandlingSeconds = 45f;

    [Fact]
    public void Every_level_can_be_driven_over_the_streets_within_its_countdown()
    {
        var levels = TruckLevels.Default;
        Assert.Equal(40, levels.Count);
        var planner = CityRoutePlanner.Default;
        var (yard, _) = TruckDepot.Bounds(CityLayout.Default);
        var truck = TruckDepot.TruckPlace(yard, 1);
        var path = new List<Vector3>();
        var report = new List<string>();
        foreach (var level in levels)
        {
            // The same list serves both routes, because Route returns the length before the next
            // call plans into it.
            float toTrailer = Route(planner, truck, -Vector3.UnitZ, level.TrailerPosition, path);
            float toBay = Route(planner, level.TrailerPosition, level.TrailerForward, level.DeliveryPosition, path);
            // At 30 km/h, or 8.33 m/s, 1000 m of street takes 120 s; with 45 s of handling that
            // makes 165 s to hold against the countdown.
            float seconds = (toTrailer + toBay) / ModestSpeed + HandlingSeconds;
            if (seconds > TruckDriver_Timer.StartSeconds) report.Add($"level {level.Number}: {toTrailer:0} m + {toBay:0} m takes {seconds:0} s");
        }
        Assert.True(report.Count == 0, string.Join("\n", report));
    }

    [Fact]
    public void Levels_grow_in_distance_and_each_has_its_own_trailer_and_bay_on_a_street()
    {
        var levels = TruckLevels.Default;
        var roads = CityLayout.Default;
        // Adds the straight distance from depot to trailer and from trailer to bay, leaving the
        // streets out.
        float Total(TruckLevel l) => Flat(l.TrailerPosition - CitySpots.TruckDepot) + Flat(l.DeliveryPosition - l.TrailerPosition);
        // With 40 levels, Skip(30) leaves levels 31 to 40. If the first ten average 200 m, these
        // must average more than 300 m.
        float firstTen = levels.Take(10).Average(Total), lastTen = levels.Skip(30).Average(Total);
        Assert.True(lastTen > firstTen * 1.5f, $"the last levels average {lastTen:0} m, the first {firstTen:0} m");
        foreach (var l in levels)
        {
            Assert.True(Flat(l.DeliveryPosition - l.TrailerPosition) > 60f, $"level {l.Number} delivers next to its trailer");
            foreach (var p in new[] { l.TrailerPosition, l.DeliveryPosition })
            {
                // TryCellAt comes first because the cell is only meaningful when the point lies on
                // the map.
                Assert.True(roads.TryCellAt(p, out int c, out int r) && roads.KindAt(c, r) == CellKind.Road, $"level {l.Number} stands off the street at {p}");
            }
        }
        // Compares neighbours, so finishing a level always moves the next trailer somewhere else.
        for (int i = 1; i < levels.Count; i++) Assert.NotEqual(levels[i - 1].TrailerPosition, levels[i].TrailerPosition);
    }

    /// <summary>
    /// Levels 1 and 10 use the variant of their own number, while later ones follow no simple
    /// formula, so samples are pinned. Numbers outside 1 to 40 fall back to variant 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(11, 2)]
    [InlineData(12, 4)]
    [InlineData(13, 4)]
    [InlineData(15, 8)]
    [InlineData(17, 3)]
    [InlineData(27, 10)]
    [InlineData(39, 1)]
    [InlineData(40, 10)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(41, 1)]
    public void Each_level_has_its_trailer_variant(int level, int variant) =>
        Assert.Equal(variant, TruckDriver_Trailers_Controller.VariantFor(level));

    /// <summary>
    /// Sums the legs from the start through each path point: from the origin via (3,0,0) to (3,0,4)
    /// gives 3 + 4 = 7. A missing route fails the test here, so callers always get a real length.
    /// </summary>
    private static float Route(CityRoutePlanner planner, Vector3 from, Vector3 heading, Vector3 to, List<Vector3> path)
    {
        Assert.True(planner.Plan(from, heading, to, path), $"no street route from {from} to {to}");
        float length = 0f;
        var at = from;
        foreach (var p in path)
        {
            length += Vector3.Distance(at, p);
            at = p;
        }
        return length;
    }

    /// <summary>
    /// Ignores height: (3, 9, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
