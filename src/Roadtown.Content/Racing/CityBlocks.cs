using Roadtown.Content.City.Layout;

namespace Roadtown.Content.Racing;

/// <summary>
/// The blocks of the street grid and which block lies beside which, read from the road graph. A group of touching
/// blocks without holes is ringed by one loop of streets: that loop is a race course.
/// </summary>
internal sealed class CityBlocks
{
    private readonly RoadGraph _roads;
    private readonly Dictionary<int, CityBlock> _byNorthWest = new();

    public CityBlocks(RoadGraph roads)
    {
        _roads = roads;
        var list = new List<CityBlock>();
        foreach (var j in roads.Junctions)
        {
            int? east = Neighbour(j.Id, 1, 0), south = Neighbour(j.Id, 0, 1);
            if (east == null || south == null) continue;
            int? southEast = Neighbour(south.Value, 1, 0);
            if (southEast == null || Neighbour(east.Value, 0, 1) != southEast) continue;
            var block = new CityBlock(list.Count, j.Id, east.Value, south.Value, southEast.Value);
            list.Add(block);
            _byNorthWest[j.Id] = block;
        }
        All = list;
    }

    public IReadOnlyList<CityBlock> All { get; }

    public RoadGraph Roads => _roads;

    /// <summary>The blocks sharing a side with <paramref name="block"/>.</summary>
    public IEnumerable<CityBlock> Beside(CityBlock block)
    {
        foreach (var b in All)
        {
            if (b.Id == block.Id) continue;
            if (SharesSide(b, block)) yield return b;
        }
    }

    private static bool SharesSide(CityBlock a, CityBlock b)
    {
        foreach (var s in a.Sides)
        {
            foreach (var t in b.Sides)
            {
                if ((s.Item1 == t.Item1 && s.Item2 == t.Item2) || (s.Item1 == t.Item2 && s.Item2 == t.Item1)) return true;
            }
        }
        return false;
    }

    /// <summary>The junction one street away in a grid direction (east +col, south +row), or null.</summary>
    private int? Neighbour(int junction, int dc, int dr)
    {
        var from = _roads.Junctions[junction];
        foreach (int n in _roads.Neighbours(junction))
        {
            var to = _roads.Junctions[n];
            int c = Math.Sign(to.Col - from.Col), r = Math.Sign(to.Row - from.Row);
            if (c == dc && r == dr) return n;
        }
        return null;
    }

    /// <summary>
    /// The loop of streets round a group of blocks, as junctions in driving order with the first repeated at the
    /// end, or null when the group's edge is not one simple loop (a hole, or blocks touching only at a corner).
    /// </summary>
    public List<int>? Loop(IReadOnlyCollection<CityBlock> group)
    {
        var count = new Dictionary<(int, int), int>();
        foreach (var b in group)
        {
            foreach (var (p, q) in b.Sides)
            {
                var key = p < q ? (p, q) : (q, p);
                count[key] = count.GetValueOrDefault(key) + 1;
            }
        }
        var edges = count.Where(kv => kv.Value == 1).Select(kv => kv.Key).ToList();
        var next = new Dictionary<int, List<int>>();
        foreach (var (p, q) in edges)
        {
            if (!next.TryGetValue(p, out var lp)) next[p] = lp = new List<int>();
            if (!next.TryGetValue(q, out var lq)) next[q] = lq = new List<int>();
            lp.Add(q);
            lq.Add(p);
        }
        if (next.Count == 0 || next.Values.Any(l => l.Count != 2)) return null;
        int start = next.Keys.Min();
        var loop = new List<int> { start };
        int previous = -1, at = start;
        while (true)
        {
            int step = next[at][0] != previous ? next[at][0] : next[at][1];
            previous = at;
            at = step;
            loop.Add(at);
            if (at == start) break;
            if (loop.Count > edges.Count + 1) return null;
        }
        return loop.Count - 1 == edges.Count ? loop : null;
    }
}
