namespace Roadtown.Game.Tests.Content.City;

/// <summary>Small map texts for the loader and street-graph tests.</summary>
internal static class MapText
{
    /// <summary>A 5 x 5 map: a ring road round a block of two buildings, a plaza cell and a spot on the north pavement.</summary>
    public const string Ring = """
        [city]
        cell 20
        carriageway 14
        lanes 2
        [grid]
        .....
        .###.
        .#4#.
        .###.
        .....
        [areas]
        North 0 0 5 2
        South 0 2 5 3
        [spots]
        Start 2 1 0 8.5 90
        """;

    public static string With(string grid, string extra = "") => $"""
        [city]
        cell 20
        [grid]
        {grid}
        {extra}
        """;
}
