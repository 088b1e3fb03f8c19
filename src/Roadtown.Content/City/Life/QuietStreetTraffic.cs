using System.Globalization;
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.City;

namespace Roadtown.Content.City.Life;

/// <summary>
/// The traffic of the streets the loops leave alone, laid from the street network: cars driving straight along the
/// edge streets west of each district's first loop (the northern edge of the suburbs, the seafront), each a root
/// that a lane pick (<see cref="XPosition"/>) moves, with a random car below it (<see cref="Vehicles_Creator"/>) that
/// stops for what is in front of it; and cars parked on the suburbs' open lots beside the streets, one of the traffic
/// cars at random each (<see cref="Vehicles_Random"/>).
/// </summary>
internal static class QuietStreetTraffic
{
    public const string StraightGroup = "Straight_Cars";
    public const string ParkedGroup = "Parked_Cars";
    public const int CarsPerStreet = 4;
    public const float StraightSpeed = 10f;
    public const int ParkedCars = 8;

    public static void Build(World world, TrafficRoutes routes, CityLayout layout, IReadOnlyList<Template> cars, int density)
    {
        if (density == 0) return;
        int n = 0;
        if (layout.Area(CitySpots.City2) is { } suburbs) n = Straight(world, routes, layout, suburbs, cars, first: true, n);
        if (layout.Area(CitySpots.City3) is { } seaside) Straight(world, routes, layout, seaside, cars, first: false, n);
        if (layout.Area(CitySpots.City2) is { } parkedIn) Parked(world, layout, parkedIn, cars);
    }

    /// <summary>Cars along the district's first (or last) street row, from its western end to short of the first loop's corner.</summary>
    private static int Straight(World world, TrafficRoutes routes, CityLayout layout, CityArea area, IReadOnlyList<Template> cars, bool first, int n)
    {
        var (cols, rows) = routes.StreetLines(area);
        if (cols.Count < 4 || rows.Count < 2) return n;
        int row = first ? rows[0] : rows[^1];
        int west = cols[0], east = cols[cols.Count / 2];
        if (!routes.StraightRun(west, row, east, row, out var problem))
        {
            world.Log.Error($"The straight street of '{area.Name}' cannot be laid: {problem}; no cars drive along it.");
            return n;
        }
        var westEnd = layout.Roads.JunctionAt(west, row)!.Position;
        var eastEnd = layout.Roads.JunctionAt(east, row)!.Position;
        // short of the junction where the loop turns, so the straight cars come round before they meet it
        eastEnd -= Vector3.Normalize(eastEnd - westEnd) * layout.CellSize;
        for (int k = 0; k < CarsPerStreet; k++)
        {
            var root = world.CreateObject(NumberedName.Of("Straight_Car", ++n));
            root.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            int pick = k;
            root.Add<StraightRoad>(r => { r.from = westEnd with { Y = 0.02f }; r.to = eastEnd with { Y = 0.02f }; r.laneWidth = layout.LaneWidth; r.start = (pick + 0.5f) / CarsPerStreet; });
            var lane = world.CreateObject("Lane", root);
            lane.Add<XPosition>(x => { x.speed = StraightSpeed; x.position_A = 1; x.position_B = 4; x.position_C = pick % 2 == 0 ? 2 : 3; });
            var car = world.CreateObject("Car", lane);
            car.Add<Vehicles_Creator>(c => c.vehicles.AddRange(cars));
            car.Add<StraightCarBrake>();
        }
        return n;
    }

    /// <summary>
    /// Cars parked on the district's open lots, off the carriageway (every lane stays free for the computer drivers):
    /// on lot cells beside a street, each at the street side of its cell, spread over the district.
    /// </summary>
    private static void Parked(World world, CityLayout layout, CityArea area, IReadOnlyList<Template> cars)
    {
        var group = world.CreateObject(ParkedGroup);
        var spots = new List<Vector3>();
        var r = area.Cells;
        for (int col = r.Col; col < r.EndCol; col++)
        {
            for (int row = r.Row; row < r.EndRow; row++)
            {
                if (layout.KindAt(col, row) != CellKind.Open || Scenery.TreeBuilder.OpenCellHasTree(col, row)) continue;
                // the verges round the map's edge stand against its barrier: no lots there
                if (col == 0 || row == 0 || col == layout.Columns - 1 || row == layout.Rows - 1) continue;
                foreach (var (dc, dr) in new[] { (0, -1), (0, 1), (-1, 0), (1, 0) })
                {
                    if (layout.KindAt(col + dc, row + dr) != CellKind.Road) continue;
                    // towards the street, leaving a car's length between the car and the pavement
                    spots.Add((layout.CellCentre(col, row) + new Vector3(dc, 0, -dr) * (layout.CellSize / 2f - 4f)) with { Y = 0.02f });
                    break;
                }
            }
        }
        if (spots.Count == 0) return;
        var parked = cars.Select(ParkedCar).ToList();
        int count = Math.Min(ParkedCars, spots.Count);
        for (int k = 0; k < count; k++)
        {
            var spot = world.CreateObject("Parked_Car (" + (k + 1).ToString(CultureInfo.InvariantCulture) + ")", group);
            spot.Transform.Position = spots[k * spots.Count / count];
            spot.Add<Vehicles_Random>(v => v.vehicle.AddRange(parked));
        }
    }

    /// <summary>A traffic car standing still: a body that does not move over a copy whose wheels and front sensor rest.</summary>
    private static Template ParkedCar(Template car) => new("Parked_" + car.Name, root =>
    {
        root.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        var copy = root.World.CreateObject("Car", root);
        car.Build(copy);
        foreach (var wheel in copy.GetComponentsInChildren<Vehicles_Wheels>(includeInactive: true)) wheel.Enabled = false;
        foreach (var sensor in copy.GetComponentsInChildren<Vehicles_Trigger>(includeInactive: true)) sensor.Enabled = false;
    });
}
