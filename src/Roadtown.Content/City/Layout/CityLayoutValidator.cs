/*
 * Rejects a map that breaks the layout rules by throwing at the first violation found, with the
 * map line where one applies. Validate runs the road, rectangle, area and spot checks in that
 * order, and CityLayoutReader.Finish calls it before building the CityLayout. The road and
 * rectangle checks share Flood, which collects the cells joined to a start cell by their sides.
 * Nothing is changed or returned: coming back without an exception means the map passed.
 */
namespace Roadtown.Content.City.Layout;

/// <summary>Checks a read map: streets one cell wide and all joined, landmarks rectangular, areas and spots on the grid.</summary>
internal static class CityLayoutValidator
{
    /// <summary>
    /// North, east, south, west, as rows count southwards; diagonals are absent, so cells that meet
    /// just at a corner are not joined.
    /// </summary>
    private static readonly (int Dc, int Dr)[] Steps = { (0, -1), (1, 0), (0, 1), (-1, 0) };

    public static void Validate(
        CityCell[,] cells,
        IReadOnlyList<(int Line, string Text)> gridLines,
        IReadOnlyList<(int Line, CityArea Area)> areas,
        IReadOnlyList<(int Line, string Name, int Col, int Row, float East, float North, float Yaw)> spots,
        CityLayoutSettings settings)
    {
        int cols = cells.GetLength(0), rows = cells.GetLength(1);
        // Works because GridReader stores entry r of this same list as row r of the cells; the row
        // index and the map line are different numbers.
        int LineOf(int row) => gridLines[row].Line;
        CheckRoads(cells, cols, rows, LineOf);
        CheckRectangles(cells, cols, rows, LineOf);
        CheckAreas(areas, cols, rows);
        CheckSpots(spots, cols, rows, settings.CellSize);
    }

    private static void CheckRoads(CityCell[,] cells, int cols, int rows, Func<int, int> lineOf)
    {
        (int Col, int Row)? first = null;
        int count = 0;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                if (!cells[c, r].IsRoad) continue;
                first ??= (c, r);
                count++;
                // Tests the 2 x 2 square whose north-west corner is this cell, so each square is
                // met once. Two streets running side by side fail here as well.
                if (c + 1 < cols && r + 1 < rows && cells[c + 1, r].IsRoad && cells[c, r + 1].IsRoad && cells[c + 1, r + 1].IsRoad)
                    throw CityLayoutException.AtLine(lineOf(r), $"the road cells at cols {c}..{c + 1}, rows {r}..{r + 1} form a square; streets must be one cell wide.");
            }
        }
        if (first is not { } start) throw new CityLayoutException("city map: the grid has no road ('#') at all.");
        var reached = Flood(cells, cols, rows, start.Col, start.Row, cell => cell.IsRoad);
        // The flood from the first road cell covers the whole network if it is joined, so equal
        // counts settle it; otherwise the loops below look for the first missed cell in order to
        // name it.
        if (reached.Count == count) return;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                if (cells[c, r].IsRoad && !reached.Contains((c, r)))
                    throw CityLayoutException.AtLine(lineOf(r), $"the road at col {c}, row {r} is cut off from the road at col {start.Col}, row {start.Row}; every street must be reachable.");
            }
        }
    }

    private static void CheckRectangles(CityCell[,] cells, int cols, int rows, Func<int, int> lineOf)
    {
        var seen = new HashSet<(int, int)>();
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                var kind = cells[c, r].Kind;
                if (!CellLegend.MustBeRectangle(kind) || seen.Contains((c, r))) continue;
                var region = Flood(cells, cols, rows, c, r, cell => cell.Kind == kind);
                seen.UnionWith(region);
                int minC = region.Min(p => p.Col), maxC = region.Max(p => p.Col);
                int minR = region.Min(p => p.Row), maxR = region.Max(p => p.Row);
                // Compares the region with its bounding box: three plaza cells in an L have a 2 x
                // 2 box, and 3 is not 4. Plazas that do not touch are separate regions, each
                // measured alone.
                if (region.Count != (maxC - minC + 1) * (maxR - minR + 1))
                    throw CityLayoutException.AtLine(lineOf(r), $"the {kind} cells starting at col {c}, row {r} ('{cells[c, r].Symbol}') must form one filled rectangle.");
            }
        }
    }

    private static void CheckAreas(IReadOnlyList<(int Line, CityArea Area)> areas, int cols, int rows)
    {
        for (int i = 0; i < areas.Count; i++)
        {
            var (line, area) = areas[i];
            // EndCol and EndRow lie one past the last cell, so an area with column 8 and width 4
            // fits a grid 12 wide.
            if (area.Cells.EndCol > cols || area.Cells.EndRow > rows)
                throw CityLayoutException.AtLine(line, $"area {area.Name} ({area.Cells}) reaches outside the {cols} x {rows} grid.");
            for (int j = 0; j < i; j++)
            {
                if (areas[j].Area.Name == area.Name) throw CityLayoutException.AtLine(line, $"area {area.Name} is defined twice (first on line {areas[j].Line}).");
                if (areas[j].Area.Cells.Overlaps(area.Cells))
                    throw CityLayoutException.AtLine(line, $"area {area.Name} overlaps area {areas[j].Area.Name} (line {areas[j].Line}); districts must not overlap.");
            }
        }
    }

    private static void CheckSpots(IReadOnlyList<(int Line, string Name, int Col, int Row, float East, float North, float Yaw)> spots, int cols, int rows, float cellSize)
    {
        float half = cellSize / 2f;
        for (int i = 0; i < spots.Count; i++)
        {
            var s = spots[i];
            if (s.Col >= cols || s.Row >= rows)
                throw CityLayoutException.AtLine(s.Line, $"spot {s.Name} is at col {s.Col}, row {s.Row}, outside the {cols} x {rows} grid.");
            // With 20 m cells the offsets may run from -10 to 10 m, both ends included.
            if (MathF.Abs(s.East) > half || MathF.Abs(s.North) > half)
                throw CityLayoutException.AtLine(s.Line, $"spot {s.Name} is offset ({s.East}, {s.North}) m from its cell centre; offsets must stay within {half} m so the spot lies in its cell.");
            for (int j = 0; j < i; j++)
            {
                if (spots[j].Name == s.Name) throw CityLayoutException.AtLine(s.Line, $"spot {s.Name} is defined twice (first on line {spots[j].Line}).");
            }
        }
    }

    /// <summary>
    /// The start cell is taken in without asking member, so callers must pass one that belongs.
    /// </summary>
    private static HashSet<(int Col, int Row)> Flood(CityCell[,] cells, int cols, int rows, int col, int row, Func<CityCell, bool> member)
    {
        var reached = new HashSet<(int Col, int Row)> { (col, row) };
        var queue = new Queue<(int, int)>();
        queue.Enqueue((col, row));
        while (queue.Count > 0)
        {
            var (c, r) = queue.Dequeue();
            foreach (var (dc, dr) in Steps)
            {
                int nc = c + dc, nr = r + dr;
                // The bounds tests come first to keep the array access in range, and Add comes
                // last so that a cell is marked when queued and never queued twice.
                if (nc < 0 || nr < 0 || nc >= cols || nr >= rows || !member(cells[nc, nr]) || !reached.Add((nc, nr))) continue;
                queue.Enqueue((nc, nr));
            }
        }
        return reached;
    }
}
