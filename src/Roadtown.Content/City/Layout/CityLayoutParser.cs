namespace Roadtown.Content.City.Layout;

/// <summary>
/// Reads the map text. Sections: <c>[city]</c> (<c>cell</c>, <c>carriageway</c>, <c>lanes</c>), <c>[grid]</c> (one text
/// line per row of cells, see <see cref="CellLegend"/>), <c>[areas]</c> (<c>NAME COL ROW WIDTH HEIGHT</c>) and
/// <c>[spots]</c> (<c>NAME COL ROW EAST NORTH YAW</c>: metres from the cell centre, degrees clockwise from north).
/// A ';' starts a comment; blank lines are ignored.
/// </summary>
internal static class CityLayoutParser
{
    public static CityLayout Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = new CityLayoutReader();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++) reader.Read(i + 1, StripComment(lines[i]));
        return reader.Finish();
    }

    private static string StripComment(string line)
    {
        int semicolon = line.IndexOf(';', StringComparison.Ordinal);
        return (semicolon >= 0 ? line[..semicolon] : line).TrimEnd();
    }
}
