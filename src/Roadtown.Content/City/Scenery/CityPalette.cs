/*
 * Holds the scenery's colours as shared constants, parsed from hex text once when the class is
 * initialised and then read without further work. Single colours serve one kind of surface each,
 * while the arrays offer variants for a caller to choose from by index. The arrays are readonly
 * only as references: writing to an element would recolour it for every later reader.
 */
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>The colours of the city.</summary>
internal static class CityPalette
{
    public static readonly Color Pavement = Color.Hex("#b9b6ae");
    /// <summary>
    /// Lighter than the pavement despite the name: red is 0xc4 (196) here against 0xb9 (185) there.
    /// </summary>
    public static readonly Color Asphalt = Color.Hex("#c4c6cc");
    public static readonly Color LineYellow = Color.Hex("#f2c230");
    public static readonly Color LineWhite = Color.Hex("#eeeeea");
    public static readonly Color Grass = Color.Hex("#5d9c46");
    public static readonly Color ParkGrass = Color.Hex("#4f9140");
    public static readonly Color Countryside = Color.Hex("#6ea452");
    public static readonly Color Hill = Color.Hex("#5f8f4a");
    public static readonly Color Sand = Color.Hex("#e8d59b");
    public static readonly Color Sea = Color.Hex("#2a73a8");
    public static readonly Color SeaWall = Color.Hex("#8f8a80");
    public static readonly Color Concrete = Color.Hex("#a6a49e");
    public static readonly Color Stone = Color.Hex("#d8c9a8");
    public static readonly Color Paving = Color.Hex("#f3e9d6");
    public static readonly Color Roof = Color.Hex("#55585e");
    public static readonly Color RoofUnit = Color.Hex("#8d9096");
    public static readonly Color Trunk = Color.Hex("#6b4a2f");
    public static readonly Color Metal = Color.Hex("#4a4e55");
    public static readonly Color LampGlow = Color.Hex("#ffe3a0");
    public static readonly Color Wood = Color.Hex("#9b7650");
    public static readonly Color White = Color.Hex("#f4f4f0");
    public static readonly Color WarningRed = Color.Hex("#ff3020");

    /// <summary>
    /// Order and length matter to a choice made with CellHash.Pick, which takes the hash modulo the
    /// count: hash 17 gives entry 1 of eight, but entry 8 of nine. Adding a colour therefore
    /// reshuffles such choices, and an empty array would make Pick divide by zero.
    /// </summary>
    public static readonly Color[] Towers =
    {
        Color.Hex("#6f8fb0"), Color.Hex("#4f7f95"), Color.Hex("#8aa3b8"), Color.Hex("#5a6f86"),
        Color.Hex("#9fb4c4"), Color.Hex("#3f6f8f"), Color.Hex("#7a8c99"), Color.Hex("#b0bcc6"),
    };

    public static readonly Color[] MidRise =
    {
        Color.Hex("#d9c7a3"), Color.Hex("#c58a64"), Color.Hex("#e6dcc4"), Color.Hex("#a9a39a"),
        Color.Hex("#e3cf8f"), Color.Hex("#b5654a"), Color.Hex("#c9b8a0"), Color.Hex("#93a2a8"),
    };

    public static readonly Color[] Shops =
    {
        Color.Hex("#e07a5f"), Color.Hex("#f2cc8f"), Color.Hex("#81b29a"), Color.Hex("#6d9dc5"),
        Color.Hex("#e9c46a"), Color.Hex("#f4a261"), Color.Hex("#b5838d"), Color.Hex("#a8dadc"),
    };

    public static readonly Color[] Awnings =
    {
        Color.Hex("#c0392b"), Color.Hex("#27ae60"), Color.Hex("#2980b9"), Color.Hex("#8e44ad"),
        Color.Hex("#d35400"), Color.Hex("#16a085"),
    };

    public static readonly Color[] Houses =
    {
        Color.Hex("#f1e3c6"), Color.Hex("#e8d0b0"), Color.Hex("#cfe0e8"), Color.Hex("#f3d6d0"),
        Color.Hex("#dfe8c8"), Color.Hex("#fff4d6"), Color.Hex("#d8d0e8"), Color.Hex("#e6e6e6"),
    };

    /// <summary>
    /// Half as many entries as the house walls, so a wall index of 4 or more overruns this array.
    /// Picking both with the same salt would tie them together: hash 13 gives wall 5 and roof 1,
    /// and wall 5 would never get another roof.
    /// </summary>
    public static readonly Color[] HouseRoofs =
    {
        Color.Hex("#9b3d2e"), Color.Hex("#6e4a3a"), Color.Hex("#4f5560"), Color.Hex("#8a5a3c"),
    };

    public static readonly Color[] Leaves =
    {
        Color.Hex("#3f7f35"), Color.Hex("#4d8f3a"), Color.Hex("#2f6b35"), Color.Hex("#5a9a40"),
    };

    public static readonly Color[] Containers =
    {
        Color.Hex("#c0392b"), Color.Hex("#2e86c1"), Color.Hex("#f39c12"), Color.Hex("#27ae60"), Color.Hex("#7f8c8d"),
    };
}
