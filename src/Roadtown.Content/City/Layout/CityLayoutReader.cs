/*
 * Gathers the settings, grid rows, areas and spots of a map into fields as CityLayoutParser feeds
 * it numbered lines, then turns them into a CityLayout. Read must see the lines in order, since a
 * header sets the section that later lines belong to; the sections themselves may come in any
 * order, because checks that span them wait for Finish. Grid rows, areas and spots keep their line
 * numbers so that later errors can point at them. Finish is called once, after the last line.
 */
using System.Globalization;

namespace Roadtown.Content.City.Layout;

/// <summary>Collects the map text line by line, section by section, and checks and assembles the layout at the end.</summary>
internal sealed class CityLayoutReader
{
    private const float DefaultCarriageway = 0.7f;
    private readonly List<(int Line, string Text)> _grid = new();
    private readonly List<(int Line, CityArea Area)> _areas = new();
    private readonly List<(int Line, string Name, int Col, int Row, float East, float North, float Yaw)> _spots = new();
    private readonly HashSet<string> _seenSections = new(StringComparer.Ordinal);
    /// <summary>
    /// Stays empty until the first header, which sends earlier text to the default branch in Read.
    /// </summary>
    private string _section = "";
    private float? _cell;
    private float? _carriageway;
    private int? _lanes;

    public void Read(int line, string text)
    {
        // CityLayoutParser has already cut comments and trailing blanks, so a blank or
        // comment-only line arrives empty; inside [grid] it adds no row.
        if (text.Length == 0) return;
        string trimmed = text.Trim();
        if (trimmed.StartsWith('['))
        {
            if (!trimmed.EndsWith(']')) throw CityLayoutException.AtLine(line, $"'{trimmed}' is not a section header like [grid].");
            // Case and inner blanks are dropped, so '[ Grid ]' selects grid and counts as a repeat
            // of '[grid]' below.
            _section = trimmed[1..^1].Trim().ToLowerInvariant();
            if (_section is not ("city" or "grid" or "areas" or "spots"))
                throw CityLayoutException.AtLine(line, $"unknown section [{_section}]; the sections are [city], [grid], [areas] and [spots].");
            if (!_seenSections.Add(_section)) throw CityLayoutException.AtLine(line, $"section [{_section}] appears twice.");
            return;
        }
        switch (_section)
        {
            case "city": ReadSetting(line, trimmed); break;
            case "grid": _grid.Add((line, text.Trim())); break;
            case "areas": ReadArea(line, trimmed); break;
            case "spots": ReadSpot(line, trimmed); break;
            default: throw CityLayoutException.AtLine(line, "text before the first section; start with [city].");
        }
    }

    public CityLayout Finish()
    {
        if (_cell is not { } cell) throw new CityLayoutException("city map: the [city] section must give the cell size, e.g. 'cell 20'.");
        // Without a carriageway setting, a 20 m cell gets a 14 m carriageway, which leaves 3 m of
        // pavement on each side.
        float carriageway = _carriageway ?? cell * DefaultCarriageway;
        if (carriageway >= cell) throw new CityLayoutException($"city map: the carriageway ({carriageway} m) must be narrower than a cell ({cell} m) to leave room for pavements.");
        var settings = new CityLayoutSettings(cell, carriageway, _lanes ?? 1);
        var cells = GridReader.Read(_grid);
        // Runs after GridReader has produced a full rectangle, which the checks index freely, and
        // before the CityLayout constructor, whose name dictionary would throw on duplicate spots
        // without giving a line.
        CityLayoutValidator.Validate(cells, _grid, _areas, _spots, settings);
        var areas = _areas.Select(a => a.Area).ToList();
        var spots = _spots.Select(s => (s.Name, s.Col, s.Row, s.East, s.North, s.Yaw)).ToList();
        return new CityLayout(cells, settings, areas, spots);
    }

    private void ReadSetting(int line, string text)
    {
        var w = Words(text);
        if (w.Length != 2) throw CityLayoutException.AtLine(line, $"expected 'KEY VALUE' in [city], got '{text}'.");
        switch (w[0].ToLowerInvariant())
        {
            case "cell": _cell = Number(line, w[1], "cell size", 1f, 200f); break;
            case "carriageway": _carriageway = Number(line, w[1], "carriageway width", 1f, 200f); break;
            case "lanes": _lanes = Integer(line, w[1], "lanes per direction", 1, 4); break;
            default: throw CityLayoutException.AtLine(line, $"unknown setting '{w[0]}'; [city] knows cell, carriageway and lanes.");
        }
    }

    private void ReadArea(int line, string text)
    {
        var w = Words(text);
        if (w.Length != 5) throw CityLayoutException.AtLine(line, $"an area is 'NAME COL ROW WIDTH HEIGHT', got '{text}'.");
        var rect = new CellRect(
            Integer(line, w[1], $"column of area {w[0]}", 0, int.MaxValue),
            Integer(line, w[2], $"row of area {w[0]}", 0, int.MaxValue),
            Integer(line, w[3], $"width of area {w[0]}", 1, int.MaxValue),
            Integer(line, w[4], $"height of area {w[0]}", 1, int.MaxValue));
        _areas.Add((line, new CityArea(w[0], rect)));
    }

    private void ReadSpot(int line, string text)
    {
        var w = Words(text);
        if (w.Length != 6) throw CityLayoutException.AtLine(line, $"a spot is 'NAME COL ROW EAST NORTH YAW', got '{text}'.");
        // Column and row get just a lower bound here, since [grid] may not have been read yet;
        // CityLayoutValidator compares them with the grid size and holds the offsets to half a
        // cell.
        _spots.Add((line, w[0],
            Integer(line, w[1], $"column of spot {w[0]}", 0, int.MaxValue),
            Integer(line, w[2], $"row of spot {w[0]}", 0, int.MaxValue),
            Number(line, w[3], $"east offset of spot {w[0]}", -1000f, 1000f),
            Number(line, w[4], $"north offset of spot {w[0]}", -1000f, 1000f),
            Number(line, w[5], $"heading of spot {w[0]}", -360f, 360f)));
    }

    /// <summary>
    /// A null separator splits on white space, and empty entries are dropped, so columns may be
    /// aligned with tabs or several blanks.
    /// </summary>
    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static float Number(int line, string word, string what, float min, float max)
    {
        // The invariant culture makes '.' the decimal point on any machine. NaN has to be stopped
        // here, because both range comparisons below are false for it.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw CityLayoutException.AtLine(line, $"the {what} '{word}' is not a number.");
        if (v < min || v > max) throw CityLayoutException.AtLine(line, $"the {what} is {word}; it must be {min}..{max}.");
        return v;
    }

    private static int Integer(int line, string word, string what, int min, int max)
    {
        if (!int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
            throw CityLayoutException.AtLine(line, $"the {what} '{word}' is not a whole number.");
        // An upper bound of int.MaxValue stands for no limit, so the message then names just the
        // minimum.
        if (v < min || v > max)
            throw CityLayoutException.AtLine(line, max == int.MaxValue ? $"the {what} is {word}; it must be at least {min}." : $"the {what} is {word}; it must be {min}..{max}.");
        return v;
    }
}
