using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.Missions.Truck;

/// <summary>
/// The forty truck levels, laid out from the city's streets: every street long enough for a trailer offers a
/// kerb-side place in each direction; level n parks its trailer at a place about <see cref="TrailerDistance"/>
/// from the depot and wants it delivered to another about <see cref="DeliveryDistance"/> beyond, both growing with
/// n, the direction turning from level to level so that the levels spread over the town.
/// </summary>
public static class TruckLevels
{
    public const int Count = 40;

    /// <summary>Streets shorter than this hold no trailer place.</summary>
    public const float MinimumStreet = 60f;

    /// <summary>How far the middle of a parked trailer stands past the kerb, on the pavement: clear of the traffic lanes.</summary>
    public const float KerbOverlap = 0.6f;

    /// <summary>No place this close to the depot (the trucks would start on top of it).</summary>
    public const float DepotClearance = 90f;

    private static readonly Lazy<IReadOnlyList<TruckLevel>> DefaultLevels = new(() => Build(CityLayout.Default, CitySpots.TruckDepot));

    /// <summary>The levels of the game's own map, numbered 1..40 (index 0 is level 1).</summary>
    public static IReadOnlyList<TruckLevel> Default => DefaultLevels.Value;

    public static float TrailerDistance(int level) => 130f + (level - 1) * 11f;

    public static float DeliveryDistance(int level) => 160f + (level - 1) * 16f;

    /// <summary>Kerb-side places at the middle of every long street, one per direction: against the kerb, half on the pavement.</summary>
    public static List<(Vector3 Position, float Yaw, int Segment)> Places(CityLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var roads = layout.Roads;
        var list = new List<(Vector3, float, int)>();
        foreach (var segment in roads.Segments)
        {
            if (segment.Length < MinimumStreet) continue;
            foreach (bool forward in new[] { true, false })
            {
                var lane = segment.Lane(forward, roads.LanesPerDirection - 1);
                var dir = lane.Direction;
                var right = new Vector3(dir.Z, 0f, -dir.X);
                var kerb = segment.Lane(forward, 0).PointAt(0.5f) + right * (layout.CarriagewayWidth / 2f + KerbOverlap - roads.LaneWidth / 2f);
                list.Add((kerb, MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI, segment.Id));
            }
        }
        return list;
    }

    public static IReadOnlyList<TruckLevel> Build(CityLayout layout, Vector3 depot)
    {
        var places = Places(layout).Where(p => Flat(p.Position - depot) >= DepotClearance).ToList();
        var levels = new List<TruckLevel>(Count);
        if (places.Count < 3) return levels;
        int lastTrailer = -1;
        for (int n = 1; n <= Count; n++)
        {
            float bearing = n * 137.5f;
            int t = Pick(places, depot, TrailerDistance(n), bearing, p => p != lastTrailer);
            var trailer = places[t];
            int d = Pick(places, trailer.Position, DeliveryDistance(n), bearing + 70f, p => places[p].Segment != trailer.Segment);
            var delivery = places[d];
            levels.Add(new TruckLevel(n, trailer.Position, trailer.Yaw, delivery.Position, delivery.Yaw));
            lastTrailer = t;
        }
        return levels;
    }

    /// <summary>The place nearest to the wanted distance from <paramref name="from"/>, leaning toward the wanted bearing.</summary>
    private static int Pick(List<(Vector3 Position, float Yaw, int Segment)> places, Vector3 from, float distance, float bearing, Func<int, bool> allowed)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < places.Count; i++)
        {
            if (!allowed(i)) continue;
            var to = places[i].Position - from;
            float off = MathF.Abs(Flat(to) - distance);
            float angle = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            float turn = MathF.Abs(((angle - bearing) % 360f + 540f) % 360f - 180f);
            float score = off + turn * 0.6f;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
