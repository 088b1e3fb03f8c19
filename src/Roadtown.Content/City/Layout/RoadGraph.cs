using System.Numerics;

namespace Roadtown.Content.City.Layout;

/// <summary>
/// The street network of the map: junctions and the straight segments joining them, each with its lane centre lines.
/// Traffic routes ("Vehicles WayPoint (1)".."(n)") are built by walking junctions and taking points from <see cref="LanePath"/>.
/// </summary>
public sealed class RoadGraph
{
    private readonly Dictionary<(int, int), RoadSegment> _between = new();
    private readonly Dictionary<(int, int), RoadJunction> _byCell = new();

    internal RoadGraph(IReadOnlyList<RoadJunction> junctions, IReadOnlyList<RoadSegment> segments, float laneWidth, int lanesPerDirection)
    {
        Junctions = junctions;
        Segments = segments;
        LaneWidth = laneWidth;
        LanesPerDirection = lanesPerDirection;
        foreach (var j in junctions) _byCell[(j.Col, j.Row)] = j;
        foreach (var s in segments)
        {
            _between[(s.From, s.To)] = s;
            _between[(s.To, s.From)] = s;
        }
    }

    public IReadOnlyList<RoadJunction> Junctions { get; }
    public IReadOnlyList<RoadSegment> Segments { get; }
    public float LaneWidth { get; }
    public int LanesPerDirection { get; }

    public RoadJunction? JunctionAt(int col, int row) => _byCell.GetValueOrDefault((col, row));

    /// <summary>The segment joining two junctions directly, or null.</summary>
    public RoadSegment? Between(int junctionA, int junctionB) => _between.GetValueOrDefault((junctionA, junctionB));

    /// <summary>Junctions reachable from <paramref name="junction"/> along one segment.</summary>
    public IEnumerable<int> Neighbours(int junction)
    {
        foreach (var s in Junctions[junction].Segments) yield return Segments[s].OtherEnd(junction);
    }

    public RoadJunction Nearest(Vector3 position)
    {
        RoadJunction best = Junctions[0];
        float bestDistance = float.MaxValue;
        foreach (var j in Junctions)
        {
            float d = Vector3.DistanceSquared(j.Position, position);
            if (d < bestDistance) { bestDistance = d; best = j; }
        }
        return best;
    }

    /// <summary>
    /// Points along lane <paramref name="lane"/> (0 = next to the centre line) through the given junctions in order:
    /// the start and end of the lane of each segment travelled. Repeat the first junction at the end for a loop.
    /// </summary>
    public IReadOnlyList<Vector3> LanePath(IReadOnlyList<int> junctions, int lane)
    {
        ArgumentNullException.ThrowIfNull(junctions);
        if (junctions.Count < 2) throw new ArgumentException("A path needs at least two junctions.", nameof(junctions));
        if (lane < 0 || lane >= LanesPerDirection) throw new ArgumentOutOfRangeException(nameof(lane), lane, $"Lanes run 0..{LanesPerDirection - 1}.");
        var points = new List<Vector3>((junctions.Count - 1) * 2);
        for (int k = 0; k + 1 < junctions.Count; k++)
        {
            int a = junctions[k], b = junctions[k + 1];
            if (a < 0 || a >= Junctions.Count || b < 0 || b >= Junctions.Count)
                throw new ArgumentOutOfRangeException(nameof(junctions), $"Junction ids run 0..{Junctions.Count - 1}; got {a} -> {b}.");
            var segment = Between(a, b) ?? throw new ArgumentException($"Junctions {a} and {b} are not joined by one street.", nameof(junctions));
            var l = segment.Lane(segment.From == a, lane);
            points.Add(l.Start);
            points.Add(l.End);
        }
        return points;
    }
}
