using System.Globalization;
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Splines;
using Roadtown.Game.City;
using Roadtown.Game.Player;

namespace Roadtown.Content.City.Life;

/// <summary>
/// Fills the city with life, all laid out from the city's own street network: in each district two loops of
/// streets, each with twenty path-following cars in both directions ("City_N_Vehicles_A" and "_B"; where the player
/// starts, the first goes round the town square); a loop of forty waypoints in the inner lanes west of the start
/// with ten cars; two pavement chains of forty waypoints with a
/// pedestrian spawn point on each ("City_1_People", "City_2_People"); the district triggers wired to these groups and
/// to each district's scenery; the local zones; the minimap; the scrolling sea; and the light street furniture a
/// fast car knocks over.
/// </summary>
public static class CityLifeParts
{
    public const int CarsPerPath = CarAnimator.SpacedCars;
    public const int LoopCars = 10;
    public const float CruiseMetresPerSecond = 11f;
    public const float LoopCarSpeed = 9f;
    public const string WaypointLoopGroup = "Vehicles_WayPoints";

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        Add(world, CityLayout.Default, night, Roadtown.Game.Core.DeveloperOptions.emptyCity ? 0 : 1);
    }

    /// <summary>
    /// The city's life at <paramref name="density"/> times the cars and people (benchmarks measure the headroom; 0 lays
    /// the paths and spawn points without a car or a pedestrian, to measure what they cost).
    /// </summary>
    public static void Add(World world, CityLayout layout, bool night, int density = 1)
    {
        if (density < 0) throw new ArgumentOutOfRangeException(nameof(density), density, "The density is 0 or more.");
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(layout);
        _ = night;
        var routes = new TrafficRoutes(layout);
        var cars = TrafficTemplates.For(world);
        var people = PeopleTemplates.For(world);
        world.Build(() =>
        {
            var groups = new Dictionary<string, GameObject>(StringComparer.Ordinal);
            foreach (var area in layout.Areas)
            {
                var (a, b) = DistrictTraffic(world, routes, layout, area, cars, density);
                groups[area.Name + "_Vehicles_A"] = a;
                groups[area.Name + "_Vehicles_B"] = b;
            }
            WaypointLoop(world, routes, layout, cars, density > 0 ? LoopCars : 0);
            QuietStreetTraffic.Build(world, routes, layout, cars, density);
            groups["City_1_People"] = PeopleChain(world, routes, layout, "City_1", "City_1_People", PeopleNames.ChainOne, people, density);
            groups["City_2_People"] = PeopleChain(world, routes, layout, "City_2", "City_2_People", PeopleNames.ChainTwo, people, density);
            WireDistricts(world, groups);
            world.CreateObject(Traffic_Clearance.ObjectName).Add<Traffic_Clearance>();
            LocalZones.Build(world, layout);
            SeaSurface.Wire(world);
            StreetFurniture.Wire(world);
            MinimapParts.Build(world, layout);
        });
    }

    /// <summary>
    /// The two street loops of a district, each in its own group. Where the player starts, the first goes round the
    /// town square, along the high street past the pizza shop, in full view of the start; elsewhere both share the
    /// district's east between them (apart from each other).
    /// </summary>
    private static (GameObject A, GameObject B) DistrictTraffic(World world, TrafficRoutes routes, CityLayout layout, CityArea area, IReadOnlyList<Template> cars, int density)
    {
        var a = world.CreateObject(area.Name + "_Vehicles_A");
        var b = world.CreateObject(area.Name + "_Vehicles_B");
        var (cols, rows) = routes.StreetLines(area);
        if (cols.Count < 4 || rows.Count < 2)
        {
            world.Log.Error($"District '{area.Name}' has too few streets for traffic loops ({cols.Count} columns, {rows.Count} rows); it has no traffic.");
            return (a, b);
        }
        int e = cols.Count / 2;
        int last = cols.Count - 1, split = Math.Min(e + 2, last - 1);
        var east = (cols[e], rows[0], cols[split], rows[^1]);
        if (routes.SquareLoop(area) is { } square) PathLoop(world, routes, a, cars, density, square, east);
        else PathLoop(world, routes, a, cars, density, east, (cols[e], rows[0], cols[split], rows[1]));
        PathLoop(world, routes, b, cars, density, (cols[split + 1], rows[0], cols[last], rows[^1]), (cols[split + 1], rows[0], cols[last], rows[1]),
            (cols[split], rows[0], cols[last], rows[1]));
        return (a, b);
    }

    /// <summary>Twenty cars on the first of the candidate street loops that runs along real streets all round.</summary>
    private static void PathLoop(World world, TrafficRoutes routes, GameObject group, IReadOnlyList<Template> cars, int density, params (int Col0, int Row0, int Col1, int Row1)[] candidates)
    {
        List<Vector3>? loop = null;
        string problem = "no loop to try";
        foreach (var (col0, row0, col1, row1) in candidates)
        {
            loop = routes.StreetLoop(col0, row0, col1, row1, out problem);
            if (loop != null) break;
        }
        if (loop == null)
        {
            world.Log.Error($"Traffic loop of '{group.Name}' cannot be laid: {problem}; it has no cars.");
            return;
        }
        var path = world.CreateObject("Path", group);
        var spline = path.Add<Spline>(s => s.Closed = true);
        foreach (var point in LoopPath.Resample(LoopPath.Chamfer(loop, 9f), 160)) spline.AddPoint(point with { Y = 0.02f });
        float speedSet = CruiseMetresPerSecond / spline.Length;
        for (int n = 1; n <= CarsPerPath * density; n++)
        {
            // the first twenty take their spacing from their names; denser traffic sits between them
            float start = n <= CarsPerPath ? n * 0.05f : (n - CarsPerPath + 0.5f) / (CarsPerPath * (density - 1));
            var follower = world.CreateObject(n <= CarsPerPath ? NumberedName.Of(CarAnimator.SpacingPrefix, n) : "Vehicle", group);
            follower.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            follower.Add<CarAnimator>(c => { c.spline = spline; c.wrapMode = 0; c.speed_set = speedSet; c.passedTime = start; });
            follower.Add<Vehicle_Creator>(c => c.vehicles.AddRange(cars));
            follower.Transform.SetPositionAndRotation(spline.PositionAt(start), spline.RotationAt(start));
        }
    }

    /// <summary>
    /// Forty waypoints in the inner lanes of the two blocks west of the start, clockwise, with ten cars spread along
    /// them: they pass the start and the player's parked car (in the kerb lane) along the high street.
    /// </summary>
    private static void WaypointLoop(World world, TrafficRoutes routes, CityLayout layout, IReadOnlyList<Template> cars, int loopCars)
    {
        var group = world.CreateObject(WaypointLoopGroup);
        var area = layout.Area("City_1");
        if (area == null) return;
        string problem = "the start is not on a street of the district";
        var loop = routes.StartLoop(area, CitySpots.PlayerStartPosition) is { } around
            ? routes.StreetLoop(around.Col0, around.Row0, around.Col1, around.Row1, out problem)
            : null;
        if (loop == null)
        {
            world.Log.Error($"The waypoint loop cannot be laid round the start: {problem}; it has no cars.");
            return;
        }
        var lane = LoopPath.OffsetRight(loop, layout.LaneWidth * 0.5f);
        // a short chamfer with a waypoint at each of its ends: the cars turn in their own lane, clear of the kerb lane
        var points = LoopPath.ResampleKeepingCorners(LoopPath.Chamfer(lane, 3f), TrafficNames.VehicleWaypoints);
        var chain = new GameObject[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var w = world.CreateObject(NumberedName.Of(TrafficNames.VehicleWaypointPrefix, i + 1), group);
            w.Tag = TrafficNames.WaypointTag;
            w.Transform.Position = points[i] with { Y = 0.02f };
            w.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(5f, 3f, 5f); b.Center = new Vector3(0, 1.5f, 0); });
            chain[i] = w;
        }
        var loopCar = LoopCarTemplate(cars);
        for (int k = 0; k < loopCars; k++)
        {
            int i = k * points.Count / loopCars;
            var here = points[i];
            var next = points[(i + 1) % points.Count];
            var spawn = world.CreateObject("Vehicles_Spawn (" + (k + 1).ToString(CultureInfo.InvariantCulture) + ")", group);
            spawn.Transform.SetPositionAndRotation(here with { Y = 0.02f }, Euler.LookRotation(next - here, Vector3.UnitY));
            spawn.Add<Vehicles_WayPoints>(s => s.vehicles.Add(loopCar));
        }
    }

    /// <summary>A waypoint car: the mover (a body the waypoint volumes see) over a copy of one of the traffic cars.</summary>
    private static Template LoopCarTemplate(IReadOnlyList<Template> cars) => new("Vehicles_Lite_Car", root =>
    {
        root.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        root.Add<Vehicles_Lite>(v => v.speed = LoopCarSpeed);
        var copy = root.World.CreateObject("Car", root);
        cars[root.World.Random.Range(0, cars.Count)].Build(copy);
    });

    /// <summary>A chain of forty pavement waypoints round the block nearest the district's middle, a spawn point on each.</summary>
    private static GameObject PeopleChain(World world, TrafficRoutes routes, CityLayout layout, string areaName, string groupName, string prefix, IReadOnlyList<Template> people, int density)
    {
        var group = world.CreateObject(groupName);
        var area = layout.Area(areaName);
        if (area == null) return group;
        var (cols, rows) = routes.StreetLines(area);
        if (cols.Count < 2 || rows.Count < 2) return group;
        int ci = Math.Max(0, cols.Count / 2 - 2), ri = Math.Max(0, rows.Count / 2 - 1);
        var loop = routes.StreetLoop(cols[ci], rows[ri], cols[ci + 1], rows[ri + 1], out var problem);
        if (loop == null)
        {
            world.Log.Error($"The pavement chain '{prefix}' cannot be laid: {problem}; nobody walks there.");
            return group;
        }
        var ring = TrafficRoutes.PavementRing(loop);
        var points = LoopPath.Resample(LoopPath.Chamfer(ring, 1.5f), PeopleNames.ChainLength);
        for (int i = 0; i < points.Count; i++)
        {
            var w = world.CreateObject(NumberedName.Of(prefix, i + 1), group);
            w.Tag = PeopleNames.WaypointTag;
            w.Transform.Position = points[i] with { Y = 0.15f };
            w.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.6f, 2f, 1.6f); b.Center = new Vector3(0, 1f, 0); });
            var next = points[(i + 1) % points.Count];
            for (int k = 0; k < density; k++)
            {
                var spawn = world.CreateObject("People_Spawn", w);
                var side = LoopPath.Right(Vector3.Normalize(next - points[i])) * (0.5f * k - 0.25f * (density - 1));
                spawn.Transform.SetPositionAndRotation((points[i] + side) with { Y = 0.15f }, Euler.LookRotation(next - points[i], Vector3.UnitY));
                spawn.Add<People_WayPoints>(s => s.people.AddRange(people));
            }
        }
        return group;
    }

    /// <summary>Gives each district trigger its groups: traffic, people and the districts' scenery.</summary>
    private static void WireDistricts(World world, IReadOnlyDictionary<string, GameObject> groups)
    {
        GameObject? G(string name) => groups.TryGetValue(name, out var g) ? g : world.Find(name);
        foreach (var name in CitySpots.Areas)
        {
            var trigger = world.Find(name);
            if (trigger == null)
            {
                world.Log.Error($"The district trigger '{name}' is missing; crossing into it switches nothing.");
                continue;
            }
            trigger.Add<City_Triggers>(t =>
            {
                t.city_1_people = G("City_1_People");
                t.city_1_vehicles_A = G("City_1_Vehicles_A");
                t.city_1_vehicles_B = G("City_1_Vehicles_B");
                t.city_2 = G(CityGroups.SceneryCity2);
                t.city_2_people = G("City_2_People");
                t.city_2_vehicles_A = G("City_2_Vehicles_A");
                t.city_2_vehicles_B = G("City_2_Vehicles_B");
                t.city_3 = G(CityGroups.SceneryCity3);
                t.city_3_vehicles_A = G("City_3_Vehicles_A");
                t.city_3_vehicles_B = G("City_3_Vehicles_B");
            });
        }
    }
}
