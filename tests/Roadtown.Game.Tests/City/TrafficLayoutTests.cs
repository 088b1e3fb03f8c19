/*
 * Checks where the traffic is laid by sampling it: path splines at 401 points and straight streets
 * at 21, each point then looked up in the map grid through OnStreet. Each test builds its own
 * LiveCity and finds the traffic by object name or component, while the static Layout is shared
 * and only read. AllCars collects the path cars with the inactive ones included, and PlazaBounds
 * works out the rectangle of the square that one loop has to surround.
 */
using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Splines;
using Roadtown.Game.City;

namespace Roadtown.Game.Tests.City;

/// <summary>Where the traffic runs, as laid from the street network: on the streets only, past the start and round the town square.</summary>
public sealed class TrafficLayoutTests
{
    private static readonly CityLayout Layout = CityLayout.Default;

    [Fact]
    public void Every_path_and_waypoint_of_the_traffic_lies_on_a_street_in_both_lanes_and_never_in_a_building()
    {
        var city = new LiveCity();
        var cars = AllCars(city);
        // Six paths of twenty cars each. The count holds only because AllCars takes in the cars
        // whose objects are switched off.
        Assert.Equal(6 * 20, cars.Count);
        foreach (var car in cars)
        {
            var spline = car.spline!;
            for (int i = 0; i <= 400; i++)
            {
                float t = i / 400f;
                var at = spline.PositionAt(t);
                // The path's own right at this point, so the lane offset follows the road through
                // bends. Adding and subtracting it covers both lanes.
                var right = Vector3.Transform(Vector3.UnitX, spline.RotationAt(t));
                foreach (float side in new[] { Vehicle_Creator.LaneOffset, -Vehicle_Creator.LaneOffset })
                    Assert.True(OnStreet(at + right * side), $"'{car.GameObject.Name}' leaves the street at {at + right * side}");
            }
        }
        var waypoints = city.World.Find(Roadtown.Content.City.Life.CityLifeParts.WaypointLoopGroup)!.Transform.Children;
        // The prefix picks out the numbered waypoints for the count; the street check after it
        // covers every child of the group, whatever its name.
        Assert.Equal(TrafficNames.VehicleWaypoints, waypoints.Count(c => c.GameObject.Name.StartsWith(TrafficNames.VehicleWaypointPrefix, StringComparison.Ordinal)));
        Assert.All(waypoints, w => Assert.True(OnStreet(w.Position), $"{w.GameObject.Name} at {w.Position} is off the street"));
    }

    [Fact]
    public void Traffic_passes_the_start_along_the_high_street_and_goes_round_the_town_square()
    {
        var city = new LiveCity();
        var start = CitySpots.PlayerStart;
        var waypoints = city.World.Find(Roadtown.Content.City.Life.CityLifeParts.WaypointLoopGroup)!.Transform.Children;
        Assert.Contains(waypoints, w => MathF.Abs(w.Position.X - start.X) < 20f && MathF.Abs(w.Position.Z - start.Z) < 10f);

        var square = PlazaBounds();
        var spline = city.World.Find("City_1_Vehicles_A")!.FindChild("Path")!.GetComponent<Spline>()!;
        // One flag per side of the square, in the order north (MaxZ), south (MinZ), west (MinX),
        // east (MaxX).
        var sides = new bool[4];
        for (int i = 0; i <= 400; i++)
        {
            var p = spline.PositionAt(i / 400f);
            // A point counts for a side only while it is level with that side and within 15 m of
            // its line. With a square of 0..40 both ways, (20, 48) marks the north side, as 48 -
            // 40 = 8, while (50, 50) past the corner marks none.
            bool alongX = p.X > square.MinX && p.X < square.MaxX, alongZ = p.Z > square.MinZ && p.Z < square.MaxZ;
            if (alongX && MathF.Abs(p.Z - square.MaxZ) < 15f) sides[0] = true;
            if (alongX && MathF.Abs(p.Z - square.MinZ) < 15f) sides[1] = true;
            if (alongZ && MathF.Abs(p.X - square.MinX) < 15f) sides[2] = true;
            if (alongZ && MathF.Abs(p.X - square.MaxX) < 15f) sides[3] = true;
        }
        Assert.All(sides, Assert.True);
        Assert.True(city.World.Find("City_1_Vehicles_A")!.ActiveInHierarchy, "on from the start");
    }

    [Fact]
    public void Straight_cars_keep_to_streets_the_loops_leave_alone_and_parked_cars_stand_on_open_lots_off_every_lane()
    {
        var city = new LiveCity();
        city.Seconds(0.5f);
        // Distinct keeps each spline once however many cars run on it, because every call of
        // Nearest walks 401 points per spline.
        var loops = AllCars(city).Select(c => c.spline!).Distinct().ToList();
        // Shortest distance over the ground from a point to the sampled loops; both heights are
        // set to 0 so that a raised path does not look farther away.
        float Nearest(Vector3 at)
        {
            float best = float.MaxValue;
            foreach (var spline in loops)
                for (int i = 0; i <= 400; i++) best = MathF.Min(best, Vector3.Distance(spline.PositionAt(i / 400f) with { Y = 0 }, at with { Y = 0 }));
            return best;
        }

        var straight = city.World.FindComponents<StraightRoad>();
        Assert.Equal(8, straight.Count);
        // Lanes run from 1 to 4, and the two checks after this one ask for cars in both the lower
        // pair and the upper pair.
        Assert.All(straight, r => Assert.InRange(r.Lane, 1, 4));
        Assert.Contains(straight, r => r.Lane <= 2);
        Assert.Contains(straight, r => r.Lane >= 3);
        foreach (var road in straight)
        {
            // Both ends are included: i = 0 gives road.from and i = 20 gives road.to.
            for (int i = 0; i <= 20; i++)
            {
                var at = Vector3.Lerp(road.from, road.to, i / 20f);
                Assert.True(OnStreet(at), $"{road.GameObject.Name}'s street leaves the streets at {at}");
                Assert.True(Nearest(at) > 8f, $"{road.GameObject.Name}'s street meets a traffic loop at {at}");
            }
            Assert.True(OnStreet(road.Transform.Position), $"{road.GameObject.Name} at {road.Transform.Position} is off the street");
            // A child under the creator shows that it has put a car there; a street with an empty
            // creator fails here.
            Assert.NotNull(road.GetComponentInChildren<Vehicles_Creator>()!.GameObject.Transform.Children.FirstOrDefault());
        }

        var parked = city.World.FindComponents<Vehicles_Random>();
        Assert.Equal(8, parked.Count);
        foreach (var spot in parked)
        {
            // The bounds on col and row leave out the outermost ring of cells, so an open lot at
            // the rim of the map does not count.
            Assert.True(Layout.TryCellAt(spot.Transform.Position, out int col, out int row) && Layout.KindAt(col, row) == CellKind.Open
                && col > 0 && row > 0 && col < Layout.Columns - 1 && row < Layout.Rows - 1, $"{spot.GameObject.Name} at {spot.Transform.Position} is not on an open lot inside the map");
        }
        // each spot's car stands on it, still: a body that does not move, wheels at rest
        Assert.All(parked, spot => Assert.Contains(city.World.Roots, r => r.GetComponent<Roadtown.Engine.Physics.Rigidbody>() is { IsKinematic: true }
            && r.Transform.Position == spot.Transform.Position && r.GetComponentsInChildren<Vehicles_Wheels>().All(w => !w.Enabled)));
    }

    /// <summary>
    /// Walks down from the roots with includeInactive set, so cars in districts that are not
    /// switched on are returned too.
    /// </summary>
    private static List<CarAnimator> AllCars(LiveCity city)
    {
        var list = new List<CarAnimator>();
        foreach (var root in city.World.Roots) list.AddRange(root.GetComponentsInChildren<CarAnimator>(includeInactive: true));
        return list;
    }

    /// <summary>
    /// A point outside the grid is not on a street: TryCellAt fails first and KindAt is not asked.
    /// </summary>
    private static bool OnStreet(Vector3 at) => Layout.TryCellAt(at, out int col, out int row) && Layout.KindAt(col, row) == CellKind.Road;

    /// <summary>
    /// Scans column by column, so the first plaza cell met is the corner with the lowest column and
    /// row. Extending along one row and one column is enough because the map parser accepts only a
    /// filled rectangle of plaza cells. For columns 3..5 and rows 2..3 it stops at c1 = 5 and r1 =
    /// 3 and passes CellRect(3, 2, 3, 2).
    /// </summary>
    private static WorldRect PlazaBounds()
    {
        for (int c = 0; c < Layout.Columns; c++)
            for (int r = 0; r < Layout.Rows; r++)
                if (Layout.KindAt(c, r) == CellKind.Plaza)
                {
                    int c1 = c, r1 = r;
                    while (Layout.KindAt(c1 + 1, r) == CellKind.Plaza) c1++;
                    while (Layout.KindAt(c, r1 + 1) == CellKind.Plaza) r1++;
                    return Layout.RectBounds(new CellRect(c, r, c1 - c + 1, r1 - r + 1));
                }
        throw new InvalidOperationException("The map has no town square.");
    }
}
