using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City;

/// <summary>
/// Where the flashing chevron boards stand, worked out from the city's streets: at every bend (a junction where just
/// two streets meet at an angle) one board for each way in, on the far kerb of the bend, facing the drivers coming
/// up to it, its arrows pointing the way the street turns.
/// </summary>
public static class TurnSignPlaces
{
    /// <summary>How far beyond the carriageway's edge a board stands, metres.</summary>
    public const float KerbGap = 1.2f;

    /// <summary>A board: where it stands, the way it faces (yaw degrees: 0 north, 90 east) and whether the street turns left.</summary>
    public readonly record struct TurnSignSpot(Vector3 Position, float Yaw, bool TurnsLeft, int Junction)
    {
        public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);
    }

    public static IReadOnlyList<TurnSignSpot> Signs(CityLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var roads = layout.Roads;
        var list = new List<TurnSignSpot>();
        foreach (var junction in roads.Junctions)
        {
            if (junction.Segments.Count != 2) continue;
            var a = Away(roads.Segments[junction.Segments[0]], junction.Id);
            var b = Away(roads.Segments[junction.Segments[1]], junction.Id);
            // straight on (a street made of two pieces) is no bend
            if (Vector3.Dot(a, b) < -0.99f) continue;
            list.Add(Board(layout, junction, inFrom: a, outTo: b));
            list.Add(Board(layout, junction, inFrom: b, outTo: a));
        }
        return list;
    }

    /// <summary>The board seen by a driver arriving from the <paramref name="inFrom"/> side and leaving towards <paramref name="outTo"/>.</summary>
    private static TurnSignSpot Board(CityLayout layout, RoadJunction junction, Vector3 inFrom, Vector3 outTo)
    {
        var travel = -inFrom;
        var far = junction.Position + travel * (layout.CarriagewayWidth / 2f + KerbGap);
        float facing = MathF.Atan2(inFrom.X, inFrom.Z) * 180f / MathF.PI;
        // the driver's right, looking along the travel: is the way out to the left of it?
        var right = new Vector3(travel.Z, 0f, -travel.X);
        bool left = Vector3.Dot(outTo, right) < 0f;
        return new TurnSignSpot(far, facing, left, junction.Id);
    }

    private static Vector3 Away(RoadSegment segment, int junction)
    {
        var d = segment.From == junction ? segment.Direction : -segment.Direction;
        d.Y = 0f;
        return Vector3.Normalize(d);
    }
}
