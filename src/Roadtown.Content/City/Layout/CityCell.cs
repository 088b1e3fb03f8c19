namespace Roadtown.Content.City.Layout;

/// <summary>One cell of the map: its kind, the symbol it was written with, and the height class of a building (1..9, else 0).</summary>
public readonly record struct CityCell(CellKind Kind, char Symbol, int HeightClass)
{
    public bool IsRoad => Kind == CellKind.Road;

    public bool IsWater => Kind == CellKind.Water;

    /// <summary>Ground at kerb height: blocks, gardens, parks, squares and forecourts (not streets, sand, sea or the pier).</summary>
    public bool IsLot => Kind is not (CellKind.Road or CellKind.Water or CellKind.Beach or CellKind.Pier);
}
