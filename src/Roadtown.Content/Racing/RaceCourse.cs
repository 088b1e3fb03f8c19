using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.Racing;

/// <summary>
/// A closed race course on the city's streets: a loop of junctions driven in order, with its start/finish line in
/// the middle of its longest straight, the grid behind the line, the centre line the race path follows and the
/// lane points computer drivers steer by. Everything is worked out from the road graph.
/// </summary>
public sealed class RaceCourse
{
    /// <summary>Metres from the start of the line's street to the line, as a share of the street.</summary>
    private const float LineShare = 0.6f;
    private const float PathSpacing = 30f;

    /// <summary>How far behind the line the front and the second row of the grid stand, metres.</summary>
    public const float FrontRow = 14f;
    public const float SecondRow = 27f;

    private readonly RoadGraph _roads;
    private readonly float _cell;

    internal RaceCourse(RoadGraph roads, float cellSize, IReadOnlyList<int> loop)
    {
        _roads = roads;
        _cell = cellSize;
        var ring = loop.Take(loop.Count - 1).ToList();
        int n = ring.Count;
        var dirs = new Vector3[n];
        for (int k = 0; k < n; k++) dirs[k] = Vector3.Normalize(Centre(ring[(k + 1) % n]) - Centre(ring[k]));
        Corners = Enumerable.Range(0, n).Count(k => Vector3.Dot(dirs[k], dirs[(k + n - 1) % n]) < 0.5f);
        int first = LongestStraightMiddle(ring, dirs);
        Junctions = ring.Skip(first).Concat(ring.Take(first)).Append(ring[first]).ToList();
        var a = Centre(Junctions[0]);
        var b = Centre(Junctions[1]);
        var along = Vector3.Normalize(b - a);
        StartLine = new RacePose(a + along * (Vector3.Distance(a, b) * LineShare), along);
        Path = BuildPath();
        Length = PolylineLength(Path);
        Checkpoint = MiddleOfFarStreet();
    }

    /// <summary>The junctions in driving order, the first repeated at the end; the line is on the first street.</summary>
    public IReadOnlyList<int> Junctions { get; }

    public int Streets => Junctions.Count - 1;

    /// <summary>Places where the course turns.</summary>
    public int Corners { get; }

    /// <summary>Length of one lap along the centre line, metres.</summary>
    public float Length { get; }

    public RacePose StartLine { get; }

    /// <summary>The checkpoint halfway round: the middle of the street farthest along from the line.</summary>
    public RacePose Checkpoint { get; }

    /// <summary>The centre line from the start line once round (not closed: the last point leads back to the first).</summary>
    public IReadOnlyList<Vector3> Path { get; }

    public float LaneWidth => _roads.LaneWidth;

    public int Lanes => _roads.LanesPerDirection;

    /// <summary>Sideways offset of lane <paramref name="lane"/> from the centre line (0 = next to it).</summary>
    public float LaneOffset(int lane) => (Math.Clamp(lane, 0, Lanes - 1) + 0.5f) * LaneWidth;

    /// <summary>A grid place: <paramref name="behind"/> metres behind the line in lane <paramref name="lane"/>.</summary>
    public RacePose Grid(float behind, int lane) => StartLine.Moved(-behind, LaneOffset(lane));

    /// <summary>The corners of one lap in lane <paramref name="lane"/>, starting with the first one ahead of the grid.</summary>
    public IReadOnlyList<Vector3> LanePoints(int lane)
    {
        // The lanes run street by street (start, end). A driver steers by the corners only: where the lane lines of
        // two streets meet inside a junction. Seen a whole street ahead, a corner leaves room to brake for it. A racer
        // takes the inside of every bend: its own lane in a right turn, the mirrored one in a left turn.
        int own = Math.Clamp(lane, 0, Lanes - 1);
        var right = _roads.LanePath(Junctions, own);
        var left = _roads.LanePath(Junctions, Lanes - 1 - own);
        var points = new List<Vector3>(Corners);
        for (int k = 0; k < right.Count; k += 2)
        {
            var dirIn = Vector3.Normalize(right[k + 1] - right[k]);
            var dirOut = Vector3.Normalize(right[(k + 3) % right.Count] - right[(k + 2) % right.Count]);
            if (Vector3.Dot(dirIn, dirOut) >= 0.5f) continue;
            bool turnsRight = dirIn.X * dirOut.Z - dirIn.Z * dirOut.X < 0f;
            var lanes = turnsRight ? right : left;
            var end = lanes[k + 1];
            points.Add(end + dirIn * Vector3.Dot(lanes[(k + 2) % lanes.Count] - end, dirIn));
        }
        return points;
    }

    /// <summary>The centres of the junctions passed, in driving order (the first is the one after the line).</summary>
    public IReadOnlyList<Vector3> JunctionCentres() => Junctions.Skip(1).Select(Centre).ToList();

    /// <summary>The street the course takes between two of its junctions.</summary>
    public RoadSegment Street(int index) => _roads.Between(Junctions[index], Junctions[index + 1])!;

    private Vector3 Centre(int junction) => _roads.Junctions[junction].Position;

    private static int LongestStraightMiddle(IReadOnlyList<int> ring, Vector3[] dirs)
    {
        int n = ring.Count;
        int start = 0;
        while (start < n && Vector3.Dot(dirs[start], dirs[(start + n - 1) % n]) > 0.5f) start++;
        start %= n;
        int bestFirst = 0, bestRun = 0;
        for (int i = 0; i < n;)
        {
            int k = (start + i) % n, run = 1;
            while (i + run < n && Vector3.Dot(dirs[(start + i + run) % n], dirs[k]) > 0.5f) run++;
            if (run > bestRun)
            {
                bestRun = run;
                bestFirst = k;
            }
            i += run;
        }
        return (bestFirst + (bestRun - 1) / 2) % n;
    }

    private List<Vector3> BuildPath()
    {
        float half = _cell / 2f;
        var points = new List<Vector3> { StartLine.Position };
        int n = Junctions.Count - 1;
        for (int k = 0; k < n; k++)
        {
            var a = Centre(Junctions[k]);
            var b = Centre(Junctions[k + 1]);
            var dir = Vector3.Normalize(b - a);
            var from = k == 0 ? StartLine.Position : a + dir * half;
            var to = b - dir * half;
            float span = Vector3.Distance(from, to);
            int pieces = Math.Max(1, (int)MathF.Round(span / PathSpacing));
            for (int i = k == 0 ? 1 : 0; i <= pieces; i++) points.Add(Vector3.Lerp(from, to, i / (float)pieces));
            var after = Centre(Junctions[k + 2 <= n ? k + 2 : k + 2 - n]);
            var next = Vector3.Normalize(after - b);
            // straight on: through the junction's centre; a corner: the path rounds it inside the junction
            if (Vector3.Dot(dir, next) > 0.5f) points.Add(b);
            else points.Add(b + (next - dir) * (half * 0.3f));
        }
        var lineStreet = Vector3.Normalize(Centre(Junctions[1]) - Centre(Junctions[0]));
        var lineFrom = Centre(Junctions[0]) + lineStreet * half;
        float toLine = Vector3.Distance(lineFrom, StartLine.Position);
        int parts = Math.Max(1, (int)MathF.Round(toLine / PathSpacing));
        for (int i = 0; i < parts; i++) points.Add(Vector3.Lerp(lineFrom, StartLine.Position, i / (float)parts));
        return points;
    }

    private RacePose MiddleOfFarStreet()
    {
        float target = Length / 2f;
        float travelled = Vector3.Distance(Centre(Junctions[0]), StartLine.Position) * -1f;
        RacePose best = StartLine;
        float bestGap = float.MaxValue;
        for (int k = 0; k + 1 < Junctions.Count; k++)
        {
            var a = Centre(Junctions[k]);
            var b = Centre(Junctions[k + 1]);
            float street = Vector3.Distance(a, b);
            float middle = travelled + street / 2f;
            float gap = MathF.Abs(middle - target);
            if (k > 0 && gap < bestGap)
            {
                bestGap = gap;
                best = new RacePose(Vector3.Lerp(a, b, 0.5f), Vector3.Normalize(b - a));
            }
            travelled += street;
        }
        return best;
    }

    private static float PolylineLength(IReadOnlyList<Vector3> points)
    {
        float total = 0f;
        for (int i = 0; i < points.Count; i++) total += Vector3.Distance(points[i], points[(i + 1) % points.Count]);
        return total;
    }
}
