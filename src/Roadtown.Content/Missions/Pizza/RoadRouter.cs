/*
 * Works out all junction-to-junction distances once, in the constructor, with the Floyd-Warshall
 * algorithm, and answers later queries from the two tables it fills. Junctions follows the
 * next-step table, and Route adds the stretches from each street point to its segment's ends. The
 * tables are not refreshed, so a changed road graph needs a new router. Building takes time cubic
 * in the number of junctions.
 */
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// Shortest ways along the streets between junctions and between points on streets (centre-line metres), with the
/// junctions passed on the way.
/// </summary>
public sealed class RoadRouter
{
    private readonly RoadGraph _roads;
    private readonly float _cellSize;
    private readonly float[,] _distance;
    /// <summary>
    /// First junction to step to from the row's junction towards the column's: -1 when there is no
    /// way, the junction itself on the diagonal.
    /// </summary>
    private readonly int[,] _next;

    public RoadRouter(CityLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        _roads = layout.Roads;
        _cellSize = layout.CellSize;
        int n = _roads.Junctions.Count;
        _distance = new float[n, n];
        _next = new int[n, n];
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                _distance[i, j] = i == j ? 0f : float.PositiveInfinity;
                _next[i, j] = i == j ? i : -1;
            }
        }
        foreach (var s in _roads.Segments)
        {
            float d = Span(s);
            // Where several segments join the same two junctions, the shortest is kept.
            if (d >= _distance[s.From, s.To]) continue;
            _distance[s.From, s.To] = _distance[s.To, s.From] = d;
            _next[s.From, s.To] = s.To;
            _next[s.To, s.From] = s.From;
        }
        // The middle junction k has to be the outermost loop: after each round, the distances are
        // the best that use only junctions 0 to k as stops.
        for (int k = 0; k < n; k++)
        {
            for (int i = 0; i < n; i++)
            {
                if (float.IsPositiveInfinity(_distance[i, k])) continue;
                for (int j = 0; j < n; j++)
                {
                    float via = _distance[i, k] + _distance[k, j];
                    if (via >= _distance[i, j]) continue;
                    _distance[i, j] = via;
                    // The way to j now begins like the way to k, so its first step is copied.
                    _next[i, j] = _next[i, k];
                }
            }
        }
    }

    public RoadGraph Roads => _roads;

    /// <summary>Centre-to-centre length of a segment, junction to junction.</summary>
    public float Span(RoadSegment segment)
    {
        ArgumentNullException.ThrowIfNull(segment);
        // Three cells between two junctions with a cell size of 10 give 40, as half of each
        // junction's cell counts too.
        return (segment.CellsBetween + 1) * _cellSize;
    }

    public float Span(int segment) => Span(_roads.Segments[segment]);

    public float Distance(int fromJunction, int toJunction) => _distance[fromJunction, toJunction];

    /// <summary>The junctions from <paramref name="fromJunction"/> to <paramref name="toJunction"/>, both included.</summary>
    public List<int> Junctions(int fromJunction, int toJunction)
    {
        var path = new List<int> { fromJunction };
        // With no way through, the list holds only the start, so check its last entry or the
        // distance before trusting it as a path.
        if (_next[fromJunction, toJunction] < 0) return path;
        for (int at = fromJunction; at != toJunction;)
        {
            at = _next[at, toJunction];
            path.Add(at);
        }
        return path;
    }

    /// <summary>The shortest way between two street points: its length and the junctions passed (none on one street).</summary>
    public (float Length, List<int> Junctions) Route(RoadPlace from, RoadPlace to)
    {
        if (from.Segment == to.Segment) return (MathF.Abs(from.Along - to.Along), new List<int>());
        var a = _roads.Segments[from.Segment];
        var b = _roads.Segments[to.Segment];
        float best = float.PositiveInfinity;
        int bestA = -1, bestB = -1;
        foreach (var (ja, da) in Ends(a, from.Along))
        {
            foreach (var (jb, db) in Ends(b, to.Along))
            {
                // Tries the four pairings of segment ends. An unreachable pair gives infinity,
                // which never beats best, so with no way at all Route returns an infinite length
                // and an empty list.
                float d = da + _distance[ja, jb] + db;
                if (d < best) { best = d; bestA = ja; bestB = jb; }
            }
        }
        return bestA < 0 ? (best, new List<int>()) : (best, Junctions(bestA, bestB));
    }

    private IEnumerable<(int Junction, float Distance)> Ends(RoadSegment s, float along)
    {
        // A point 10 along a segment of 40 is 10 from its From junction and 30 from its To
        // junction.
        yield return (s.From, along);
        yield return (s.To, Span(s) - along);
    }
}
