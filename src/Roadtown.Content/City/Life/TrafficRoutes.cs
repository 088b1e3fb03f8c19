using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City.Life;

/// <summary>
/// Traffic and walking routes laid out from the city's own street network: loops of streets round the blocks of a
/// district (checked to run along real street segments, so traffic never cuts through buildings) and the pavement
/// rings round a block.
/// </summary>
internal sealed class TrafficRoutes
{
    /// <summary>Metres from a street's centre line to the middle of its pavement walk (clear of the lamp posts).</summary>
    public const float PavementLine = 9f;

    private readonly CityLayout _layout;

    public TrafficRoutes(CityLayout layout) => _layout = layout;

    /// <summary>The street rows and columns that carry junctions inside a district.</summary>
    public (List<int> Cols, List<int> Rows) StreetLines(CityArea area)
    {
        var cols = new SortedSet<int>();
        var rows = new SortedSet<int>();
        foreach (var j in _layout.Roads.Junctions)
        {
            if (!area.Cells.Contains(j.Col, j.Row)) continue;
            cols.Add(j.Col);
            rows.Add(j.Row);
        }
        return (cols.ToList(), rows.ToList());
    }

    /// <summary>The street loop round the town square, when the square lies in the district.</summary>
    public (int Col0, int Row0, int Col1, int Row1)? SquareLoop(CityArea area)
    {
        int c0 = int.MaxValue, r0 = int.MaxValue, c1 = -1, r1 = -1;
        for (int c = 0; c < _layout.Columns; c++)
        {
            for (int r = 0; r < _layout.Rows; r++)
            {
                if (_layout.KindAt(c, r) != CellKind.Plaza || !area.Cells.Contains(c, r)) continue;
                c0 = Math.Min(c0, c); r0 = Math.Min(r0, r); c1 = Math.Max(c1, c); r1 = Math.Max(r1, r);
            }
        }
        if (c1 < 0) return null;
        var (cols, rows) = StreetLines(area);
        int west = cols.LastOrDefault(c => c < c0, -1), east = cols.FirstOrDefault(c => c > c1, -1);
        int north = rows.LastOrDefault(r => r < r0, -1), south = rows.FirstOrDefault(r => r > r1, -1);
        return west < 0 || east < 0 || north < 0 || south < 0 ? null : (west, north, east, south);
    }

    /// <summary>
    /// The loop round the two blocks west of a spot on an east-west street, on the side of the street away from the
    /// square (north): from the junction east of the spot two streets west, and up to the next street north.
    /// </summary>
    public (int Col0, int Row0, int Col1, int Row1)? StartLoop(CityArea area, string spot)
    {
        if (!_layout.TryGetSpot(spot, out var at)) return null;
        var (cols, rows) = StreetLines(area);
        if (!rows.Contains(at.Row)) return null;
        int east = cols.FirstOrDefault(c => c >= at.Col, -1);
        var west = cols.Where(c => c < at.Col).ToList();
        int north = rows.LastOrDefault(r => r < at.Row, -1);
        if (east < 0 || west.Count < 2 || north < 0) return null;
        return (west[^2], north, east, at.Row);
    }

    /// <summary>
    /// The corner junction centres of the street loop round cells (col0,row0)..(col1,row1), clockwise seen from above
    /// (north side west to east first), or null with the reason when a side is not one run of street.
    /// </summary>
    public List<Vector3>? StreetLoop(int col0, int row0, int col1, int row1, out string problem)
    {
        problem = "";
        var corners = new[] { (col0, row0), (col1, row0), (col1, row1), (col0, row1) };
        var points = new List<Vector3>(4);
        for (int i = 0; i < 4; i++)
        {
            var (ca, ra) = corners[i];
            var (cb, rb) = corners[(i + 1) % 4];
            if (!StraightRun(ca, ra, cb, rb, out problem)) return null;
            points.Add(_layout.Roads.JunctionAt(ca, ra)!.Position);
        }
        return points;
    }

    /// <summary>The pavement ring on the inside of a street loop (the kerb of the block it goes round).</summary>
    public static List<Vector3> PavementRing(IReadOnlyList<Vector3> streetLoop) => LoopPath.OffsetRight(streetLoop, PavementLine);

    /// <summary>Whether the street runs unbroken from one junction to the other along a row or a column.</summary>
    public bool StraightRun(int ca, int ra, int cb, int rb, out string problem)
    {
        problem = "";
        var roads = _layout.Roads;
        var at = roads.JunctionAt(ca, ra);
        var end = roads.JunctionAt(cb, rb);
        if (at == null || end == null)
        {
            problem = $"no junction at col {(at == null ? ca : cb)}, row {(at == null ? ra : rb)}";
            return false;
        }
        int guard = 0;
        while (at.Id != end.Id && guard++ < 1000)
        {
            RoadJunction? next = null;
            foreach (int n in roads.Neighbours(at.Id))
            {
                var j = roads.Junctions[n];
                bool toward = ca == cb
                    ? j.Col == ca && Math.Sign(j.Row - at.Row) == Math.Sign(rb - ra) && Math.Abs(j.Row - rb) < Math.Abs(at.Row - rb)
                    : j.Row == ra && Math.Sign(j.Col - at.Col) == Math.Sign(cb - ca) && Math.Abs(j.Col - cb) < Math.Abs(at.Col - cb);
                if (toward) { next = j; break; }
            }
            if (next == null)
            {
                problem = $"the street from col {ca}, row {ra} to col {cb}, row {rb} breaks off at col {at.Col}, row {at.Row}";
                return false;
            }
            at = next;
        }
        return true;
    }
}
