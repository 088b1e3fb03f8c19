/*
 * Translates map characters into cells for GridReader and tells CityLayoutValidator which landmark
 * kinds to test for a filled rectangle. The switch in TryParse decides what is accepted, while
 * GridReader quotes Symbols in its error message, so a symbol added to one belongs in the other
 * too.
 */
namespace Roadtown.Content.City.Layout;

/// <summary>The symbols of the map grid.</summary>
public static class CellLegend
{
    public const string Symbols = ".#123456789hsp~bmPSJZzTt";

    public static bool TryParse(char symbol, out CityCell cell)
    {
        CellKind? kind = symbol switch
        {
            '.' => CellKind.Open,
            '#' => CellKind.Road,
            >= '1' and <= '9' => CellKind.Building,
            'h' => CellKind.House,
            's' => CellKind.Shop,
            'p' => CellKind.Park,
            '~' => CellKind.Water,
            'b' => CellKind.Beach,
            'm' => CellKind.Promenade,
            'P' => CellKind.Plaza,
            'S' => CellKind.Stadium,
            'J' => CellKind.Pier,
            'Z' => CellKind.PizzaShop,
            'z' => CellKind.PizzaForecourt,
            'T' => CellKind.Depot,
            't' => CellKind.DepotYard,
            _ => null,
        };
        // '7' becomes a Building of height class 7 ('7' - '0'), 'h' a House of class 0; an unknown
        // symbol leaves a default cell.
        cell = kind is { } k ? new CityCell(k, symbol, k == CellKind.Building ? symbol - '0' : 0) : default;
        return kind != null;
    }

    /// <summary>Kinds whose touching cells must form one filled rectangle each (landmarks built as a whole).</summary>
    public static bool MustBeRectangle(CellKind kind) =>
        kind is CellKind.Plaza or CellKind.Stadium or CellKind.Pier or CellKind.PizzaShop or CellKind.Depot;
}
