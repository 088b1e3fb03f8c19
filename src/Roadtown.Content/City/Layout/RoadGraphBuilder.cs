/*
 * Turns the street cells of a CityLayout into a RoadGraph in two passes: the first numbers
 * corners, crossings and dead ends as junctions, the second walks straight from each junction to
 * the next and records a segment. The CityLayout constructor calls Build last, because Build reads
 * the grid and the cell and lane sizes from that layout.
 */
namespace Roadtown.Content.City.Layout;

/// <summary>Finds the junctions (street cells that are not a straight pass-through) and the segments between them.</summary>
internal static class RoadGraphBuilder
{
    private static readonly (int Dc, int Dr)[] Steps = { (0, -1), (1, 0), (0, 1), (-1, 0) };

    public static RoadGraph Build(CityLayout layout)
    {
        var junctions = new List<RoadJunction>();
        var ids = new Dictionary<(int, int), int>();
        for (int row = 0; row < layout.Rows; row++)
        {
            for (int col = 0; col < layout.Columns; col++)
            {
                if (!IsRoad(layout, col, row) || IsPassThrough(layout, col, row)) continue;
                ids[(col, row)] = junctions.Count;
                junctions.Add(new RoadJunction(junctions.Count, col, row, layout.CellCentre(col, row)));
            }
        }

        var segments = new List<RoadSegment>();
        var walked = new HashSet<(int, int)>();
        foreach (var j in junctions)
        {
            for (int d = 0; d < Steps.Length; d++)
            {
                if (walked.Contains((j.Id, d))) continue;
                var (dc, dr) = Steps[d];
                int c = j.Col + dc, r = j.Row + dr, between = 0;
                if (!IsRoad(layout, c, r)) continue;
                // Ends without a bounds test: a street cell that is no junction has street on both
                // sides along the walk, so the next cell is street too.
                while (!ids.ContainsKey((c, r)))
                {
                    between++;
                    c += dc;
                    r += dr;
                }
                var end = junctions[ids[(c, r)]];
                walked.Add((j.Id, d));
                // Marks the way back from the far end, so the street is not added twice: a walk
                // east (1) rules out west, (1 + 2) % 4 = 3.
                walked.Add((end.Id, (d + 2) % 4));
                var segment = new RoadSegment(segments.Count, j, end, between, layout.CellSize, layout.LaneWidth, layout.LanesPerDirection);
                segments.Add(segment);
                j.AddSegment(segment.Id);
                end.AddSegment(segment.Id);
            }
        }
        return new RoadGraph(junctions, segments, layout.LaneWidth, layout.LanesPerDirection);
    }

    private static bool IsRoad(CityLayout layout, int col, int row) => layout.InGrid(col, row) && layout[col, row].IsRoad;

    private static bool IsPassThrough(CityLayout layout, int col, int row)
    {
        bool n = IsRoad(layout, col, row - 1), s = IsRoad(layout, col, row + 1);
        bool e = IsRoad(layout, col + 1, row), w = IsRoad(layout, col - 1, row);
        // A corner, say n and e alone, fails both cases and so becomes a junction, which keeps
        // segments straight.
        return (n && s && !e && !w) || (e && w && !n && !s);
    }
}
