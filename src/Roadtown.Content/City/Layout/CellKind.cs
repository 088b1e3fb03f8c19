namespace Roadtown.Content.City.Layout;

/// <summary>What stands on one cell of the city map.</summary>
public enum CellKind
{
    /// <summary>'.' open grass (gardens, courtyards, verges).</summary>
    Open,

    /// <summary>'#' street: carriageway in the middle, a pavement on each side.</summary>
    Road,

    /// <summary>'1'..'9' a building of that height class; touching cells of one digit form one building.</summary>
    Building,

    /// <summary>'h' a suburban house with a garden, one per cell.</summary>
    House,

    /// <summary>'s' a two-storey shop facing the street, one per cell.</summary>
    Shop,

    /// <summary>'p' park with trees.</summary>
    Park,

    /// <summary>'~' sea.</summary>
    Water,

    /// <summary>'b' sand.</summary>
    Beach,

    /// <summary>'m' the seafront promenade.</summary>
    Promenade,

    /// <summary>'P' the paved town square (one rectangle).</summary>
    Plaza,

    /// <summary>'S' the stadium grounds (one rectangle).</summary>
    Stadium,

    /// <summary>'J' the pier deck, running out over sand and sea.</summary>
    Pier,

    /// <summary>'Z' the pizza shop building.</summary>
    PizzaShop,

    /// <summary>'z' the pizza shop's forecourt.</summary>
    PizzaForecourt,

    /// <summary>'T' the truck depot's warehouse.</summary>
    Depot,

    /// <summary>'t' the truck depot's yard.</summary>
    DepotYard,
}
