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
/// stops for what is in front of it; and cars parked at the kerb of the suburbs' side streets, mid-block, one of the
/// traffic cars at random each (<see cref="Vehicles_Random"/>).
/// </summary>
internal static class QuietStreetTraffic
{
    public const string StraightGroup = "Straight_Cars";
    public const string ParkedGroup = "Parked_Cars";
    public const int CarsPerStreet = 4;
    public const float StraightSpeed = 10f;

    public static void Build(World world, TrafficRoutes routes, CityLayout layout, IReadOnlyList<Template> cars, int density)
    {
        if (density == 0) return;
        int n = 0;
        if (layout.Area(CitySpots.City2) is { } suburbs) n = Straight(world, routes, layout, suburbs, cars, first: true, n);
        if (layout.Area(CitySpots.City3) is { } seaside) Straight(world, routes, layout, seaside, cars, first: false, n);
        if (layout.Area(CitySpots.City2) is { } parkedIn) Parked(world, routes, layout, parkedIn, cars);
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

    /// <summary>One car mid-block at the kerb of each side street west of the district's first loop, facing north on the right.</summary>
    private static void Parked(World world, TrafficRoutes routes, CityLayout layout, CityArea area, IReadOnlyList<Template> cars)
    {
        var group = world.CreateObject(ParkedGroup);
        var (cols, rows) = routes.StreetLines(area);
        if (cols.Count < 4 || rows.Count < 2) return;
        int n = 0;
        for (int c = 1; c < cols.Count / 2; c++)
        {
            for (int r = 0; r + 1 < rows.Count; r++)
            {
                if (!routes.StraightRun(cols[c], rows[r], cols[c], rows[r + 1], out _)) continue;
                var mid = (layout.Roads.JunctionAt(cols[c], rows[r])!.Position + layout.Roads.JunctionAt(cols[c], rows[r + 1])!.Position) / 2f;
                var spot = world.CreateObject("Parked_Car (" + (++n).ToString(CultureInfo.InvariantCulture) + ")", group);
                spot.Transform.Position = mid + new Vector3(layout.LaneWidth * 1.5f, 0.02f, 0);
                spot.Add<Vehicles_Random>(v => v.vehicle.AddRange(cars));
            }
        }
    }
}
