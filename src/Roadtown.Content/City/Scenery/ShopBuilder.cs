/*
 * Turns each shop cell into a building, a roof slab and an awning. Build picks the storeys and
 * colours from hashes of the cell's coordinates, then hands them to Add with a frame turned toward
 * the street. Add works in that frame, where +Z is the street side, so the same offsets serve all
 * headings. Storey height and window scaling come from TowerBuilder, so a change there also alters
 * the shops.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>A row of two- and three-storey shops, each facing its street with a striped awning over the shop window.</summary>
internal static class ShopBuilder
{
    private const float Frontage = 18f;
    private const float Depth = 14f;
    private const float FrontGap = 0.5f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Buildings");
        for (int row = 0; row < layout.Rows; row++)
        {
            for (int col = 0; col < layout.Columns; col++)
            {
                if (layout[col, row].Kind != CellKind.Shop) continue;
                var frame = new CellFrame(layout.CellCentre(col, row), StreetFacing.Yaw(layout, col, row));
                int floors = CellHash.Unit(col, row, 5) < 0.3f ? 3 : 2;
                var colour = CityPalette.Shops[CellHash.Pick(col, row, 6, CityPalette.Shops.Length)];
                var awning = CityPalette.Awnings[CellHash.Pick(col, row, 7, CityPalette.Awnings.Length)];
                Add(kit, group, frame, floors, colour, awning, layout.CellSize);
            }
        }
    }

    /// <summary>One shop in a cell frame (+Z toward the street).</summary>
    public static void Add(SceneryKit kit, Engine.Core.GameObject group, CellFrame frame, int floors, Color colour, Color awning, float cellSize)
    {
        // Two storeys give 2 * 3.3 + 0.4 = 7.0 m, three give 10.3 m.
        float height = floors * TowerBuilder.FloorHeight + 0.4f;
        float front = cellSize / 2f - FrontGap;
        // The box is placed by its centre, so half the depth is taken off to leave its front face
        // exactly at front.
        float centreZ = front - Depth / 2f;
        var facade = kit.Materials.NightGlow(colour, 0.7f, "windows", TowerBuilder.WindowScale(9f, floors));
        SceneryKit.Solid(kit.Block("Shop", group, frame.At(0, 0, centreZ), new Vector3(Frontage, height, Depth), facade, frame.Yaw));
        kit.Block("Shop_Roof", group, frame.At(0, height, centreZ), new Vector3(Frontage + 0.3f, 0.5f, Depth + 0.3f), kit.Materials.Plain(CityPalette.Roof), frame.Yaw);
        var stripes = kit.Materials.Textured(awning, "stripes", new Vector2(8f, 1f));
        // The wedge is 2.2 m deep and centred 1.1 m out, so its back edge meets the facade. It
        // spans 3.2 to 4.0 m in height, and Roofed makes its collider a trigger, so walkers pass
        // beneath.
        SceneryKit.Roofed(kit.Shape(Mesh.Wedge, "Shop_Awning", group, frame.At(0, 3.6f, front + 1.1f), new Vector3(Frontage - 1f, 0.8f, 2.2f), stripes, Euler.Yaw(frame.Yaw)));
    }
}
