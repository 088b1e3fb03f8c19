/*
 * Checks how CityLayout.Parse turns map text into a grid with settings, areas and spots, and how
 * it reports bad maps. Small maps written inline or taken from MapText cover the rules of the
 * format, and the failing ones are listed with the message each must produce. Two tests stand
 * apart: one looks at the game's own map for its size and content, the other at the lookup of an
 * unknown spot.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Game.Tests.Content.City;

public class CityLayoutParserTests
{
    [Fact]
    public void Reads_grid_settings_areas_and_spots()
    {
        var layout = CityLayout.Parse(MapText.Ring);

        Assert.Equal((5, 5), (layout.Columns, layout.Rows));
        Assert.Equal(20f, layout.CellSize);
        Assert.Equal(3f, layout.PavementWidth);
        Assert.Equal(3.5f, layout.LaneWidth);
        Assert.Equal(CellKind.Road, layout[1, 1].Kind);
        // A digit in the grid is a building, and the digit is also its height class.
        Assert.Equal(new CityCell(CellKind.Building, '4', 4), layout[2, 2]);
        Assert.Equal(new[] { "North", "South" }, layout.Areas.Select(a => a.Name));
        // The rectangle is column, row, width, height: columns 0..4 and rows 2..4, the lower three
        // rows of the 5 x 5 grid.
        Assert.Equal(new CellRect(0, 2, 5, 3), layout.Area("South")!.Cells);

        // Row 1 runs 20..40 m south of the north edge at z = 50: its centre is z = 20; the spot is 8.5 m north of it.
        var start = layout.Spot("Start");
        Assert.Equal(new Vector3(0f, 0f, 28.5f), start.Position);
        Assert.Equal(1f, start.Forward.X, 3);
    }

    [Fact]
    public void Ignores_comments_blank_lines_and_windows_line_ends()
    {
        // Mixes a whole-line comment, a comment after a value, an empty line and Windows line
        // ends, none of which may reach the settings or the grid.
        var text = "; a comment\r\n[city]\r\ncell 10 ; metres\r\n\r\n[grid]\r\n.#.\r\n###\r\n.#.\r\n";

        var layout = CityLayout.Parse(text);

        Assert.Equal((3, 3), (layout.Columns, layout.Rows));
        // The text gives no lane or carriageway setting, so these 7 m come from the defaults.
        Assert.Equal(7f, layout.CarriagewayWidth);
        // The cross-shaped map has one place where four streets meet.
        Assert.Single(layout.Roads.Junctions, j => j.Segments.Count == 4);
    }

    public static TheoryData<string, string> BadMaps => new()
    {
        { "[grid]\n#", "the [city] section must give the cell size" },
        { "[city]\ncell 20\n", "the [grid] section is missing" },
        { "cell 20\n[grid]\n#", "line 1: text before the first section" },
        { "[city]\ncell 20\n[roads]\n", "line 3: unknown section [roads]" },
        { "[city]\ncell twenty\n[grid]\n#", "line 2: the cell size 'twenty' is not a number" },
        { "[city]\ncell 20\nwidth 3\n[grid]\n#", "line 3: unknown setting 'width'" },
        { "[city]\ncell 20\ncarriageway 25\n[grid]\n#", "must be narrower than a cell" },
        { MapText.With(".#.\n.#\n.#."), "line 5: grid row 1 has 2 cells but row 0 has 3" },
        { MapText.With(".#.\n.#x"), "line 5: unknown symbol 'x' at col 2, row 1" },
        { MapText.With("...\n..."), "the grid has no road" },
        { MapText.With("##.\n##."), "line 4: the road cells at cols 0..1, rows 0..1 form a square" },
        { MapText.With("#.#\n#.#"), "line 4: the road at col 2, row 0 is cut off from the road at col 0, row 0" },
        { MapText.With("PP#\nP.#"), "line 4: the Plaza cells starting at col 0, row 0 ('P') must form one filled rectangle" },
        { MapText.With(".#.", "[areas]\nCity_1 0 0 4 1"), "line 6: area City_1 (cols 0..3, rows 0..0) reaches outside the 3 x 1 grid" },
        { MapText.With(".#.", "[areas]\nA 0 0 2 1\nB 1 0 2 1"), "line 7: area B overlaps area A (line 6)" },
        { MapText.With(".#.", "[areas]\nA 0 0 2"), "line 6: an area is 'NAME COL ROW WIDTH HEIGHT'" },
        { MapText.With(".#.", "[areas]\nA 0 0 0 1"), "line 6: the width of area A is 0; it must be at least 1." },
        { MapText.With(".#.", "[spots]\nS 1 0 0 0 0\nS 1 0 1 0 0"), "line 7: spot S is defined twice (first on line 6)" },
        { MapText.With(".#.", "[spots]\nS 3 0 0 0 0"), "line 6: spot S is at col 3, row 0, outside the 3 x 1 grid" },
        { MapText.With(".#.", "[spots]\nS 1 0 12 0 0"), "offsets must stay within 10 m" },
        { MapText.With(".#.", "[spots]\nS 1 0 0 0 north"), "line 6: the heading of spot S 'north' is not a number" },
        { "[city]\ncell 20\n[grid]\n#\n[grid]\n#", "line 5: section [grid] appears twice" },
        { "[city]\ncell 20\nlanes 9\n[grid]\n#", "line 3: the lanes per direction is 9; it must be 1..4." },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void Rejects_a_bad_map_naming_what_is_wrong(string text, string expected)
    {
        // Throws accepts this exact exception type only, so a bad map that slips through to some
        // other exception fails too. The text is compared by Contains, which leaves the wording
        // around the expected piece free.
        var error = Assert.Throws<CityLayoutException>(() => CityLayout.Parse(text));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Rejects_no_text()
    {
        Assert.Throws<ArgumentNullException>(() => CityLayout.Parse(null!));
    }

    [Fact]
    public void The_game_map_is_a_city_of_at_least_a_kilometre_each_way()
    {
        var layout = CityLayout.Default;

        Assert.True(layout.Width >= 1000f && layout.Depth >= 1000f, $"{layout.Width} x {layout.Depth} m");
        // Compares the sequence as well as the names, so the areas must come in this order, with
        // City_2 first.
        Assert.Equal(new[] { "City_2", "City_1", "City_3" }, layout.Areas.Select(a => a.Name));
        // Every kind listed here must occur in at least one cell; a map edit that removes the last
        // one of a kind fails.
        foreach (var kind in new[] { CellKind.Stadium, CellKind.Plaza, CellKind.Pier, CellKind.Park, CellKind.Water, CellKind.Beach, CellKind.Promenade, CellKind.House, CellKind.Shop, CellKind.PizzaShop, CellKind.Depot })
            Assert.Contains(Cells(layout), c => c.Kind == kind);
        Assert.Contains(Cells(layout), c => c.HeightClass == 9);
    }

    [Fact]
    public void Unknown_spot_names_are_reported_by_name()
    {
        // The map itself is valid; it is the lookup that throws, and the message must quote the
        // name that was asked for.
        var error = Assert.Throws<KeyNotFoundException>(() => CityLayout.Parse(MapText.Ring).Spot("Nowhere"));

        Assert.Contains("'Nowhere'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Yields the cells row by row while they are being read, so each check above starts its own
    /// pass and Contains stops at the first match.
    /// </summary>
    private static IEnumerable<CityCell> Cells(CityLayout layout)
    {
        for (int r = 0; r < layout.Rows; r++)
        {
            for (int c = 0; c < layout.Columns; c++) yield return layout[c, r];
        }
    }
}
