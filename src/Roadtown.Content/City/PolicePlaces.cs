using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City;

/// <summary>
/// Where the police and the pursuit stand, worked out from the city's streets so they follow the map: speed zones on
/// long streets spread over the city, each with its police car parked at the kerb just past the zone; nitro pickups in
/// the middle of other streets; the suspects' starting places on streets far from the player's start; and the four
/// places the suspect drives to, at the junctions nearest the city's four corners.
/// </summary>
public static class PolicePlaces
{
    public const int ZoneCount = 5;
    public const int NitroCount = 6;
    public const int SuspectCount = 6;
    public const float ZoneLength = 36f;
    public const float Spacing = 150f;
    public const float ClearOfStart = 180f;

    /// <summary>A point on a street and the heading along it (yaw degrees: 0 north, 90 east).</summary>
    public readonly record struct StreetSpot(Vector3 Position, float Yaw, int Segment)
    {
        public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);
    }

    /// <summary>A speed zone: its box on the carriageway (centre, along-and-across size, heading) and its police car's place.</summary>
    public readonly record struct SpeedZone(StreetSpot Zone, Vector3 Size, StreetSpot PoliceCar);

    public static IReadOnlyList<SpeedZone> SpeedZones(CityLayout layout, Vector3 start)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var zones = new List<SpeedZone>();
        foreach (var segment in Spread(layout, start, ZoneCount, ClearOfStart, exclude: null))
        {
            var zone = AlongForward(layout, segment, 0.4f, lane: -1);
            var car = AlongForward(layout, segment, 0.78f, lane: layout.LanesPerDirection - 1);
            var kerb = Right(segment.Direction) * (layout.LaneWidth * 0.35f);
            zones.Add(new SpeedZone(zone, new Vector3(layout.CarriagewayWidth, 4f, ZoneLength), car with { Position = car.Position + kerb }));
        }
        return zones;
    }

    public static IReadOnlyList<StreetSpot> NitroPickups(CityLayout layout, Vector3 start)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var taken = new HashSet<int>();
        foreach (var z in SpeedZones(layout, start)) taken.Add(z.Zone.Segment);
        var list = new List<StreetSpot>();
        foreach (var segment in Spread(layout, start, NitroCount, 25f, taken)) list.Add(AlongForward(layout, segment, 0.5f, lane: 0));
        return list;
    }

    public static IReadOnlyList<StreetSpot> SuspectStarts(CityLayout layout, Vector3 start)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var far = layout.Roads.Segments.OrderByDescending(s => Distance(Middle(s), start)).ThenBy(s => s.Id).ToList();
        var list = new List<StreetSpot>();
        foreach (var segment in far)
        {
            if (list.Count == SuspectCount) break;
            if (segment.CellsBetween < 2 || list.Any(p => Distance(p.Position, Middle(segment)) < 90f)) continue;
            list.Add(AlongForward(layout, segment, 0.5f, lane: 0));
        }
        return list;
    }

    /// <summary>The junctions nearest the north-west, north-east, south-east and south-west corners.</summary>
    public static IReadOnlyList<Vector3> TargetPlaces(CityLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var b = layout.Bounds;
        var corners = new[] { new Vector3(b.MinX, 0, b.MaxZ), new Vector3(b.MaxX, 0, b.MaxZ), new Vector3(b.MaxX, 0, b.MinZ), new Vector3(b.MinX, 0, b.MinZ) };
        return corners.Select(c => layout.Roads.Nearest(c).Position).ToList();
    }

    /// <summary>Long streets, farthest-first spread: each next one is at least <see cref="Spacing"/> from those chosen.</summary>
    private static List<RoadSegment> Spread(CityLayout layout, Vector3 start, int count, float clearOfStart, HashSet<int>? exclude)
    {
        var candidates = layout.Roads.Segments
            .Where(s => s.CellsBetween >= 3 && (exclude == null || !exclude.Contains(s.Id)) && Distance(Middle(s), start) > clearOfStart)
            .OrderBy(s => Distance(Middle(s), start)).ThenBy(s => s.Id).ToList();
        var chosen = new List<RoadSegment>();
        float spacing = Spacing;
        while (chosen.Count < count && spacing > 10f)
        {
            foreach (var s in candidates)
            {
                if (chosen.Count == count) break;
                if (chosen.Contains(s) || chosen.Any(c => Distance(Middle(c), Middle(s)) < spacing)) continue;
                chosen.Add(s);
            }
            spacing *= 0.7f;
        }
        return chosen;
    }

    /// <summary>A point a fraction along the street in its forward direction, on a lane (or the centre line for -1).</summary>
    private static StreetSpot AlongForward(CityLayout layout, RoadSegment segment, float t, int lane)
    {
        var point = lane < 0 ? Vector3.Lerp(segment.Start, segment.End, t) : segment.Lane(true, lane).PointAt(t);
        var d = segment.Direction;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        return new StreetSpot(point, yaw, segment.Id);
    }

    private static Vector3 Right(Vector3 direction) => new(direction.Z, 0f, -direction.X);

    private static Vector3 Middle(RoadSegment s) => (s.Start + s.End) / 2f;

    private static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
