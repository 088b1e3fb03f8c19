/*
 * Covers the unbuilt ground of the city by letting the layout merge cells of one group into
 * rectangles and laying one surface on each. Group decides which cells merge, and Build then picks
 * material and name from a cell of the rectangle.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City.Scenery;

/// <summary>Grass on gardens, verges and parks, sand on the beach and paving on the promenade.</summary>
internal static class LotSurfaceBuilder
{
    private const int GardenGroup = 0;
    private const int ParkGroup = 1;
    private const int BeachGroup = 2;
    private const int PromenadeGroup = 3;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Grounds");
        foreach (var rect in layout.Cover(Group))
        {
            var bounds = layout.RectBounds(rect);
            // The first cell can speak for the whole rectangle because only gardens mix kinds, and
            // Open and House get the same name and material below.
            var kind = layout[rect.Col, rect.Row].Kind;
            // One texture repeat per 8 units keeps the grain equal on lots of different size: 24
            // by 16 gives (3, 2), and the promenade's doubled scale gives (6, 4).
            var scale = new Vector2(bounds.Width / 8f, bounds.Depth / 8f);
            var material = kind switch
            {
                CellKind.Park => kit.Materials.Textured(CityPalette.ParkGrass, "grass", scale),
                CellKind.Beach => kit.Materials.Plain(CityPalette.Sand),
                CellKind.Promenade => kit.Materials.Textured(CityPalette.Paving, "brick", scale * 2f),
                _ => kit.Materials.Textured(CityPalette.Grass, "grass", scale),
            };
            kit.Surface(kind is CellKind.Open or CellKind.House ? "Garden" : kind.ToString(), group, bounds, SurfaceLevel.Cover, material);
        }
    }

    /// <summary>
    /// The numbers only need to differ from each other; -1 leaves a cell without a surface here.
    /// </summary>
    private static int Group(CityCell cell) => cell.Kind switch
    {
        CellKind.Open or CellKind.House => GardenGroup,
        CellKind.Park => ParkGroup,
        CellKind.Beach => BeachGroup,
        CellKind.Promenade => PromenadeGroup,
        _ => -1,
    };
}
