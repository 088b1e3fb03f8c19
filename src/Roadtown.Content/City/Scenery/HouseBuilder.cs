using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>Suburban houses: one per cell, set back behind a front garden, under a pitched roof along the street.</summary>
internal static class HouseBuilder
{
    private const float Width = 11f;
    private const float Depth = 8f;
    private const float FrontGarden = 4.5f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Buildings");
        for (int row = 0; row < layout.Rows; row++)
        {
            for (int col = 0; col < layout.Columns; col++)
            {
                if (layout[col, row].Kind != CellKind.House) continue;
                var frame = new CellFrame(layout.CellCentre(col, row), StreetFacing.Yaw(layout, col, row));
                Add(kit, group, frame, col, row, layout.CellSize);
            }
        }
    }

    /// <summary>Distance of the house's middle behind the cell centre, toward the back garden.</summary>
    public static float CentreZ(float cellSize) => cellSize / 2f - FrontGarden - Depth / 2f;

    private static void Add(SceneryKit kit, Engine.Core.GameObject group, CellFrame frame, int col, int row, float cellSize)
    {
        int floors = CellHash.Unit(col, row, 21) < 0.3f ? 1 : 2;
        float height = floors * 3f;
        float z = CentreZ(cellSize);
        var colour = CityPalette.Houses[CellHash.Pick(col, row, 22, CityPalette.Houses.Length)];
        var walls = kit.Materials.NightGlow(colour, 0.6f, "windows", TowerBuilder.WindowScale(3f, floors));
        SceneryKit.Solid(kit.Block("House", group, frame.At(0, 0, z), new Vector3(Width, height, Depth), walls, frame.Yaw));

        // A cube turned 45 degrees about the ridge: its upper half is the roof, the lower half hides in the walls.
        float side = (Depth + 0.6f) / MathF.Sqrt(2f);
        var roof = kit.Materials.Plain(CityPalette.HouseRoofs[CellHash.Pick(col, row, 23, CityPalette.HouseRoofs.Length)]);
        kit.Shape(Mesh.Cube, "House_Roof", group, frame.At(0, height, z), new Vector3(Width + 0.6f, side, side), roof, Euler.FromDegrees(45f, frame.Yaw, 0f));
    }
}
