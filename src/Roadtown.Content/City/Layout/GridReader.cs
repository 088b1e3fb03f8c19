/*
 * Builds the cell array, indexed [column, row], from the rows CityLayoutReader collected, with
 * CellLegend reading each character. The first row sets the width, and the first bad row or symbol
 * ends the read with an exception.
 */
namespace Roadtown.Content.City.Layout;

/// <summary>Turns the [grid] lines into cells, rejecting ragged rows and unknown symbols.</summary>
internal static class GridReader
{
    public static CityCell[,] Read(IReadOnlyList<(int Line, string Text)> rows)
    {
        if (rows.Count == 0) throw new CityLayoutException("city map: the [grid] section is missing or empty.");
        int width = rows[0].Text.Length;
        var cells = new CityCell[width, rows.Count];
        for (int r = 0; r < rows.Count; r++)
        {
            var (line, text) = rows[r];
            // Checked before the characters are read, since a longer row would be cut short and a
            // shorter one indexed past its end.
            if (text.Length != width)
                throw CityLayoutException.AtLine(line, $"grid row {r} has {text.Length} cells but row 0 has {width}; every row must be as wide.");
            for (int c = 0; c < width; c++)
            {
                if (!CellLegend.TryParse(text[c], out var cell))
                    throw CityLayoutException.AtLine(line, $"unknown symbol '{text[c]}' at col {c}, row {r}; the symbols are \"{CellLegend.Symbols}\".");
                cells[c, r] = cell;
            }
        }
        return cells;
    }
}
