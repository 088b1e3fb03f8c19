using System.Numerics;

namespace Roadtown.Content.City.Layout;

/// <summary>
/// The city map as data: a grid of cells (row 0 is the north edge, column 0 the west edge; the grid is centred on the
/// world origin, x east, z north), the districts, the named spots and the street network derived from the grid.
/// Read it with <see cref="Parse"/>; the game's own map is <see cref="Default"/>.
/// </summary>
public sealed class CityLayout
{
    private readonly CityCell[,] _cells;
    private readonly Dictionary<string, CitySpot> _spots;

    internal CityLayout(CityCell[,] cells, CityLayoutSettings settings, IReadOnlyList<CityArea> areas, IReadOnlyList<(string Name, int Col, int Row, float East, float North, float Yaw)> spots)
    {
        _cells = cells;
        Columns = cells.GetLength(0);
        Rows = cells.GetLength(1);
        CellSize = settings.CellSize;
        CarriagewayWidth = settings.CarriagewayWidth;
        LanesPerDirection = settings.LanesPerDirection;
        Areas = areas;
        var list = new List<CitySpot>(spots.Count);
        foreach (var s in spots)
        {
            var centre = CellCentre(s.Col, s.Row);
            list.Add(new CitySpot(s.Name, s.Col, s.Row, centre + new Vector3(s.East, 0f, s.North), s.Yaw));
        }
        Spots = list;
        _spots = list.ToDictionary(s => s.Name, StringComparer.Ordinal);
        Roads = RoadGraphBuilder.Build(this);
    }

    /// <summary>The map the game ships with (the embedded city.map), read once.</summary>
    public static CityLayout Default => CityLayoutResource.Default;

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>Side of one cell in metres.</summary>
    public float CellSize { get; }

    /// <summary>Width of the driven part of a street cell; the rest is pavement, half on each side.</summary>
    public float CarriagewayWidth { get; }

    public float PavementWidth => (CellSize - CarriagewayWidth) / 2f;

    public int LanesPerDirection { get; }

    public float LaneWidth => CarriagewayWidth / (2f * LanesPerDirection);

    public float Width => Columns * CellSize;

    public float Depth => Rows * CellSize;

    public WorldRect Bounds => new(-Width / 2f, -Depth / 2f, Width / 2f, Depth / 2f);

    public IReadOnlyList<CityArea> Areas { get; }

    public IReadOnlyList<CitySpot> Spots { get; }

    public RoadGraph Roads { get; }

    public CityCell this[int col, int row] => _cells[col, row];

    public bool InGrid(int col, int row) => col >= 0 && row >= 0 && col < Columns && row < Rows;

    /// <summary>Kind of the cell, or <see cref="CellKind.Water"/> outside the grid (the sea all round).</summary>
    public CellKind KindAt(int col, int row) => InGrid(col, row) ? _cells[col, row].Kind : CellKind.Water;

    public Vector3 CellCentre(int col, int row) =>
        new((col + 0.5f) * CellSize - Width / 2f, 0f, Depth / 2f - (row + 0.5f) * CellSize);

    public WorldRect CellBounds(int col, int row) => RectBounds(new CellRect(col, row, 1, 1));

    public WorldRect RectBounds(CellRect rect) => new(
        rect.Col * CellSize - Width / 2f,
        Depth / 2f - rect.EndRow * CellSize,
        rect.EndCol * CellSize - Width / 2f,
        Depth / 2f - rect.Row * CellSize);

    /// <summary>The cell under a world position; false outside the grid.</summary>
    public bool TryCellAt(Vector3 position, out int col, out int row)
    {
        col = (int)MathF.Floor((position.X + Width / 2f) / CellSize);
        row = (int)MathF.Floor((Depth / 2f - position.Z) / CellSize);
        return InGrid(col, row);
    }

    public CitySpot Spot(string name) =>
        _spots.TryGetValue(name, out var spot) ? spot : throw new KeyNotFoundException($"The city map has no spot named '{name}'.");

    public bool TryGetSpot(string name, out CitySpot spot) => _spots.TryGetValue(name, out spot!);

    public CityArea? Area(string name) => Areas.FirstOrDefault(a => a.Name == name);

    /// <summary>The district containing a world position, or null.</summary>
    public CityArea? AreaAt(Vector3 position)
    {
        if (!TryCellAt(position, out int col, out int row)) return null;
        foreach (var a in Areas)
        {
            if (a.Cells.Contains(col, row)) return a;
        }
        return null;
    }

    /// <summary>Rectangles covering the cells for which <paramref name="group"/> gives a group (negative: left out).</summary>
    public List<CellRect> Cover(Func<CityCell, int> group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return RectangleCover.Cover(Columns, Rows, (c, r) => group(_cells[c, r]));
    }

    /// <summary>Reads a map; throws <see cref="CityLayoutException"/> naming the line at fault.</summary>
    public static CityLayout Parse(string text) => CityLayoutParser.Parse(text);
}
