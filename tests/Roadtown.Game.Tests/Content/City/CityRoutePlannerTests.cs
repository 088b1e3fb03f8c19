/*
 * Plans routes over the default city and checks that they keep to street cells, reach the goal,
 * respect the driver's heading and cause no allocation once warmed up. The tests fill a list that
 * they own and pass to Plan, reusing it between calls. StreetPoints supplies start and goal
 * positions, and OnRoad judges sampled points along a route.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;

namespace Roadtown.Game.Tests.Content.City;

public sealed class CityRoutePlannerTests
{
    private static readonly CityLayout Layout = CityLayout.Default;

    /// <summary>Points on the middle of street cells, spread over the map.</summary>
    private static List<Vector3> StreetPoints(int every)
    {
        var points = new List<Vector3>();
        int k = 0;
        for (int row = 0; row < Layout.Rows; row++)
        {
            for (int col = 0; col < Layout.Columns; col++)
            {
                // The counter advances on road cells alone, because && skips it elsewhere. With
                // every = 7 the 1st, 8th and 15th street cells are taken.
                if (Layout[col, row].IsRoad && k++ % every == 0) points.Add(Layout.CellCentre(col, row));
            }
        }
        return points;
    }

    private static bool OnRoad(Vector3 p) => Layout.TryCellAt(p, out int c, out int r) && Layout[c, r].IsRoad;

    [Fact]
    public void Every_route_between_streets_stays_on_the_roads_and_ends_at_the_goal()
    {
        var planner = new CityRoutePlanner(Layout);
        var points = StreetPoints(7);
        var path = new List<Vector3>();
        int planned = 0;
        // Strides of 3 and 5 sample the pairs instead of trying the full square. Start and goal
        // can be the same point, for example at index 6.
        for (int i = 0; i < points.Count; i += 3)
        {
            for (int j = 1; j < points.Count; j += 5)
            {
                var from = points[i];
                var goal = points[j];
                Assert.True(planner.Plan(from, Vector3.UnitZ, goal, path), $"no way from {from} to {goal}");
                Assert.Equal(goal, path[^1]);
                // The path need not contain the start, so the first leg is measured from it.
                var previous = from;
                foreach (var p in path)
                {
                    float length = Vector3.Distance(previous, p);
                    for (float s = 0; s <= length; s += 2f)
                    {
                        // A leg of zero length would give 0 / 0, and the NaN would spoil the
                        // point, so it uses 0.
                        var q = Vector3.Lerp(previous, p, length == 0 ? 0 : s / length);
                        Assert.True(OnRoad(q), $"the way from {from} to {goal} leaves the road at {q}");
                    }
                    previous = p;
                }
                planned++;
            }
        }
        Assert.True(planned > 50);
    }

    [Fact]
    public void A_driver_facing_along_its_street_drives_on_rather_than_turning_round()
    {
        var planner = new CityRoutePlanner(Layout);
        // Three or more cells between junctions keep the midpoint well away from both ends.
        var segment = Layout.Roads.Segments.First(s => s.CellsBetween >= 3);
        var middle = (segment.Start + segment.End) / 2f;
        var beyond = Layout.Roads.Junctions[segment.To].Position;
        var path = new List<Vector3>();
        // The goal is just past the junction ahead, so turning round would be the long way.
        Assert.True(planner.Plan(middle, segment.Direction, beyond + segment.Direction * 0.1f, path));
        Assert.True(Vector3.Dot(path[0] - middle, segment.Direction) > 0, "the first point lies ahead");
    }

    [Fact]
    public void Planning_again_allocates_nothing()
    {
        var planner = new CityRoutePlanner(Layout);
        var points = StreetPoints(11);
        var path = new List<Vector3>(256);
        void Round()
        {
            for (int i = 0; i < 50; i++) planner.Plan(points[i % points.Count], Vector3.UnitX, points[^(1 + i % 7)], path);
            planner.Plan(new Vector3(1, 0, 1), Vector3.UnitZ, new Vector3(-3, 0, 5), path);
        }
        // The first round lets one-time work such as JIT compilation and buffer growth happen
        // before measuring. The second repeats exactly the same queries.
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
