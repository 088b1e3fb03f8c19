namespace Roadtown.Content.City.Layout;

/// <summary>
/// Splits the cells of a grid into few rectangles: scanning row by row, each free cell starts a rectangle
/// that grows east while the group matches, then south while whole rows match.
/// </summary>
public static class RectangleCover
{
    /// <param name="group">The group of a cell; cells of equal group merge, a negative group leaves the cell out.</param>
    public static List<CellRect> Cover(int columns, int rows, Func<int, int, int> group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var taken = new bool[columns, rows];
        var result = new List<CellRect>();
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                if (taken[col, row]) continue;
                int g = group(col, row);
                if (g < 0) continue;
                int width = 1;
                while (col + width < columns && !taken[col + width, row] && group(col + width, row) == g) width++;
                int height = 1;
                while (row + height < rows && RowMatches(col, row + height, width, g, taken, group)) height++;
                for (int r = row; r < row + height; r++)
                {
                    for (int c = col; c < col + width; c++) taken[c, r] = true;
                }
                result.Add(new CellRect(col, row, width, height));
            }
        }
        return result;
    }

    private static bool RowMatches(int col, int row, int width, int g, bool[,] taken, Func<int, int, int> group)
    {
        for (int c = col; c < col + width; c++)
        {
            if (taken[c, row] || group(c, row) != g) return false;
        }
        return true;
    }
}
