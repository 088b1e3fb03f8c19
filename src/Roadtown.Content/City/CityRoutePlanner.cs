/*
 * Plans a drive in stages over the junctions of the road graph. Locate places the start and the
 * goal on a junction or a segment, Seed opens the junctions the driver can reach first, MarkGoals
 * marks those next to the goal, Search finds the cheapest link between them, and Emit turns the
 * chain of junctions into lane points. The stages share per-junction arrays and a binary heap held
 * in fields, so one instance can run only one plan at a time. Junction and segment ids double as
 * indices into the graph's lists.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Kits.Ai;

namespace Roadtown.Content.City;

/// <summary>
/// Routes over the city's streets for computer drivers: the shortest way along the road graph from the street a
/// driver is on to the street its goal is on, as points on the right-hand lanes (the lane end before each junction,
/// the lane start after it), then the goal itself. A driver facing away from the way pays for turning round, so it
/// prefers to drive on. Searches reuse their buffers, so planning allocates nothing once warmed up.
/// </summary>
public sealed class CityRoutePlanner : IRoutePlanner
{
    /// <summary>
    /// Added to the distance when a street end lies behind the driver. An end 30 behind costs 90,
    /// so one 80 ahead is opened more cheaply.
    /// </summary>
    private const float TurnRoundCost = 60f;

    private readonly CityLayout _layout;
    private readonly RoadGraph _roads;
    /// <summary>
    /// Segment id for each cell, indexed by column + row * Columns; -1 where no segment runs, which
    /// includes junction cells unless another segment crosses them.
    /// </summary>
    private readonly int[] _segmentOfCell;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    /// <summary>
    /// _seen, _closed and _goalMark hold the number of the search that last wrote them. An entry
    /// counts only if it equals _search, so nothing needs clearing between plans.
    /// </summary>
    private readonly int[] _seen;
    private readonly int[] _closed;
    /// <summary>
    /// Straight distance from a junction to the goal, valid only where _goalMark holds the current
    /// search number.
    /// </summary>
    private readonly float[] _goalExtra;
    private readonly int[] _goalMark;
    private readonly List<int> _junctions = new(64);
    private float[] _heapKey;
    private int[] _heapNode;
    private int _heapCount;
    private int _search;

    public CityRoutePlanner(CityLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        _layout = layout;
        _roads = layout.Roads;
        _segmentOfCell = new int[layout.Columns * layout.Rows];
        Array.Fill(_segmentOfCell, -1);
        foreach (var segment in _roads.Segments) MarkCells(segment);
        int n = _roads.Junctions.Count;
        _cost = new float[n];
        _cameFrom = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _goalExtra = new float[n];
        _goalMark = new int[n];
        _heapKey = new float[n * 4 + 16];
        _heapNode = new int[n * 4 + 16];
    }

    private static CityRoutePlanner? _default;

    /// <summary>The planner over the game's own map.</summary>
    public static CityRoutePlanner Default => _default ??= new CityRoutePlanner(CityLayout.Default);

    /// <summary>
    /// The path is emptied first, so it stays empty when the result is false: the map has no
    /// junctions, or no way was found. Start and goal on the same street give just the goal.
    /// </summary>
    public bool Plan(Vector3 from, Vector3 heading, Vector3 goal, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (_roads.Junctions.Count == 0) return false;
        var start = Locate(from);
        var end = Locate(goal);
        if (start.SameStreet(end))
        {
            path.Add(goal);
            return true;
        }
        // Raised before any marks are written, so the arrays' initial zeros never match a search.
        _search++;
        _heapCount = 0;
        Seed(start, from, heading);
        MarkGoals(end, goal);
        int reached = Search(goal, out _);
        if (reached < 0) return false;
        Emit(start, end, reached, goal, path);
        return true;
    }

    /// <summary>Where a point lies on the street network: on a junction, on a segment, or off the road near a junction.</summary>
    private readonly record struct Place(int Junction, int Segment)
    {
        public bool SameStreet(Place other) =>
            (Segment >= 0 && Segment == other.Segment) || (Segment < 0 && other.Segment < 0 && Junction == other.Junction);
    }

    private Place Locate(Vector3 point)
    {
        if (_layout.TryCellAt(point, out int col, out int row))
        {
            var junction = _roads.JunctionAt(col, row);
            if (junction != null) return new Place(junction.Id, -1);
            int segment = _segmentOfCell[col + row * _layout.Columns];
            if (segment >= 0) return new Place(-1, segment);
        }
        // Points off the grid or off the road count as being at the nearest junction.
        return new Place(NearestJunction(point), -1);
    }

    private void Seed(Place start, Vector3 from, Vector3 heading)
    {
        if (start.Segment < 0)
        {
            // The last argument is not used as a goal here: with cameFrom -1, Open adds no
            // estimate.
            Open(start.Junction, Vector3.Distance(Flat(from), Flat(_roads.Junctions[start.Junction].Position)), -1, from);
            return;
        }
        var segment = _roads.Segments[start.Segment];
        var flatHeading = Flat(heading);
        foreach (int end in stackalloc[] { segment.From, segment.To })
        {
            var toEnd = Flat(_roads.Junctions[end].Position - from);
            // Only a negative dot product is charged, so a zero heading or one square to the
            // street costs nothing extra.
            float cost = toEnd.Length() + (Vector3.Dot(toEnd, flatHeading) < 0f ? TurnRoundCost : 0f);
            Open(end, cost, -1, from);
        }
    }

    private void MarkGoals(Place end, Vector3 goal)
    {
        if (end.Segment < 0)
        {
            int j = end.Junction;
            _goalMark[j] = _search;
            _goalExtra[j] = Vector3.Distance(Flat(goal), Flat(_roads.Junctions[j].Position));
            return;
        }
        var segment = _roads.Segments[end.Segment];
        _goalMark[segment.From] = _search;
        _goalExtra[segment.From] = Vector3.Distance(Flat(goal), Flat(_roads.Junctions[segment.From].Position));
        _goalMark[segment.To] = _search;
        _goalExtra[segment.To] = Vector3.Distance(Flat(goal), Flat(_roads.Junctions[segment.To].Position));
    }

    /// <summary>A* over the junctions; returns the goal junction of the cheapest way, or -1.</summary>
    private int Search(Vector3 goal, out float best)
    {
        best = float.MaxValue;
        int bestJunction = -1;
        while (_heapCount > 0)
        {
            Pop(out float key, out int node);
            // Keys in the heap only estimate the remaining way, so the search goes on after the
            // first goal junction. If one end of the goal street totals 100 + 90 = 190 and the
            // other has 150 + 10 = 160, the second is still popped and wins.
            if (key >= best) break;
            // A junction may sit in the heap several times, because Open pushes again instead of
            // lowering a key; later copies are dropped here.
            if (_closed[node] == _search) continue;
            _closed[node] = _search;
            float g = _cost[node];
            if (_goalMark[node] == _search && g + _goalExtra[node] < best)
            {
                best = g + _goalExtra[node];
                bestJunction = node;
            }
            var segments = _roads.Junctions[node].Segments;
            for (int i = 0; i < segments.Count; i++)
            {
                var segment = _roads.Segments[segments[i]];
                int next = segment.OtherEnd(node);
                if (_closed[next] == _search) continue;
                // The extra cell size per segment makes the way with fewer junctions cheaper when
                // lengths are equal.
                Open(next, g + segment.Length + _layout.CellSize, node, goal);
            }
        }
        return bestJunction;
    }

    private void Open(int node, float cost, int cameFrom, Vector3 goal)
    {
        // Keeps the earlier entry unless the new cost is strictly lower.
        if (_seen[node] == _search && _cost[node] <= cost) return;
        _seen[node] = _search;
        _cost[node] = cost;
        _cameFrom[node] = cameFrom;
        // Half the straight distance is a cautious estimate that steers towards the goal while
        // staying below the real road distance.
        float h = cameFrom < 0 ? 0f : Vector3.Distance(Flat(_roads.Junctions[node].Position), Flat(goal)) * 0.5f;
        Push(cost + h, node);
    }

    private void Emit(Place start, Place end, int reached, Vector3 goal, List<Vector3> path)
    {
        _junctions.Clear();
        // Follows the links back from the goal end to a seed, whose link is -1, then reverses them
        // into driving order.
        for (int j = reached; j >= 0; j = _cameFrom[j]) _junctions.Add(j);
        _junctions.Reverse();
        int first = _junctions[0];
        if (start.Segment >= 0)
        {
            var own = _roads.Segments[start.Segment];
            // Leads to the end of the driver's own street at the first junction. With one hop
            // between two streets the path has five points: this one, the hop's lane start and
            // end, the goal lane's start, and the goal.
            path.Add(InnerLane(own, own.To == first).End);
        }
        for (int k = 0; k + 1 < _junctions.Count; k++)
        {
            int a = _junctions[k], b = _junctions[k + 1];
            var segment = _roads.Between(a, b);
            if (segment == null) continue;
            var lane = InnerLane(segment, segment.From == a);
            path.Add(lane.Start);
            path.Add(lane.End);
        }
        if (end.Segment >= 0)
        {
            var last = _roads.Segments[end.Segment];
            path.Add(InnerLane(last, last.From == reached).Start);
        }
        path.Add(goal);
    }

    /// <summary>The lane next to the centre line in one direction (the segment lists its lanes forward, back, forward, back...).</summary>
    private static RoadLane InnerLane(RoadSegment segment, bool forward) => segment.Lanes[forward ? 0 : 1];

    /// <summary>
    /// Scans all junctions by ground distance; the lowest index wins a tie. It needs at least one
    /// junction, which Plan has checked.
    /// </summary>
    private int NearestJunction(Vector3 point)
    {
        var junctions = _roads.Junctions;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < junctions.Count; i++)
        {
            float d = Vector3.DistanceSquared(Flat(junctions[i].Position), Flat(point));
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    private void MarkCells(RoadSegment segment)
    {
        var a = _roads.Junctions[segment.From];
        var b = _roads.Junctions[segment.To];
        int dc = Math.Sign(b.Col - a.Col), dr = Math.Sign(b.Row - a.Row);
        // Steps from one junction cell to the other, leaving out both ends. It stops only on
        // meeting the far cell, so the ends must share a row, a column or an exact diagonal.
        for (int c = a.Col + dc, r = a.Row + dr; c != b.Col || r != b.Row; c += dc, r += dr)
        {
            if (_layout.InGrid(c, r)) _segmentOfCell[c + r * _layout.Columns] = segment.Id;
        }
    }

    private void Push(float key, int node)
    {
        if (_heapCount == _heapKey.Length)
        {
            Array.Resize(ref _heapKey, _heapKey.Length * 2);
            Array.Resize(ref _heapNode, _heapNode.Length * 2);
        }
        int i = _heapCount++;
        // Moves larger parents down until the new key fits, which keeps the smallest key at index
        // 0.
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_heapKey[parent] <= key) break;
            _heapKey[i] = _heapKey[parent];
            _heapNode[i] = _heapNode[parent];
            i = parent;
        }
        _heapKey[i] = key;
        _heapNode[i] = node;
    }

    /// <summary>
    /// The heap must not be empty. The last entry refills the root and sinks below its smaller
    /// children.
    /// </summary>
    private void Pop(out float key, out int node)
    {
        key = _heapKey[0];
        node = _heapNode[0];
        float lastKey = _heapKey[--_heapCount];
        int lastNode = _heapNode[_heapCount];
        int i = 0;
        while (true)
        {
            int child = i * 2 + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= lastKey) break;
            _heapKey[i] = _heapKey[child];
            _heapNode[i] = _heapNode[child];
            i = child;
        }
        _heapKey[i] = lastKey;
        _heapNode[i] = lastNode;
    }

    /// <summary>
    /// Drops the height, so distances and directions are measured on the ground plane.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
