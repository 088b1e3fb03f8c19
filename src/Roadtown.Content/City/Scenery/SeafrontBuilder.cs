/*
 * Scans the map cell by cell and dresses the waterfront through the shared kit. A cell's place in
 * the grid decides what it gets, by column number and the kinds of the cells above and below,
 * while hashes of its coordinates vary position and colour. Row numbers grow toward -Z, so row + 1
 * is the seaward neighbour.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>Palms and benches along the promenade, sunshades on the beach.</summary>
internal static class SeafrontBuilder
{
    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var wood = kit.Materials.Plain(CityPalette.Wood);
        var pole = kit.Materials.Plain(CityPalette.White);
        for (int row = 0; row < layout.Rows; row++)
        {
            for (int col = 0; col < layout.Columns; col++)
            {
                var kind = layout[col, row].Kind;
                var centre = layout.CellCentre(col, row);
                var parent = kit.Details(centre);
                if (kind == CellKind.Promenade && layout.KindAt(col, row + 1) == CellKind.Beach)
                {
                    // Toward the sea edge of the promenade: a palm on even cells, a bench facing the sea on odd ones.
                    var edge = centre + new Vector3(0, 0, -layout.CellSize / 2f + 3f);
                    // Columns 0, 2, 4 get palms and 1, 3, 5 benches. The anchor lies 3 m inside
                    // the cell's seaward edge, and the bench 1 m further inland.
                    if (col % 2 == 0) TreeBuilder.Palm(kit, parent, edge);
                    else SceneryKit.Solid(kit.Block("Promenade_Bench", parent, edge + new Vector3(0, 0, 1f), new Vector3(3f, 0.5f, 0.7f), wood));
                }
                else if (kind == CellKind.Beach && layout.KindAt(col, row - 1) != CellKind.Beach && col % 3 == 1 && layout.KindAt(col, row + 1) == CellKind.Beach)
                {
                    // This branch takes the landward row of a beach at least two cells deep, in
                    // columns 1, 4, 7 and so on. Separate salts keep the two offsets and the
                    // colour independent.
                    var at = centre + new Vector3((CellHash.Unit(col, row, 30) - 0.5f) * 8f, 0, (CellHash.Unit(col, row, 31) - 0.5f) * 6f);
                    var colour = CityPalette.Awnings[CellHash.Pick(col, row, 32, CityPalette.Awnings.Length)];
                    SceneryKit.Solid(kit.Shape(Mesh.Cylinder, "Beach_Sunshade", parent, at + new Vector3(0, 1.2f, 0), new Vector3(0.1f, 2.4f, 0.1f), pole));
                    // The cone spans 2.2 to 3.0 m, so it overlaps the top of the 2.4 m pole.
                    kit.Shape(Mesh.Cone, "Beach_SunshadeTop", parent, at + new Vector3(0, 2.6f, 0), new Vector3(3f, 0.8f, 3f), kit.Materials.Textured(colour, "stripes", new Vector2(6f, 1f)));
                }
            }
        }
    }
}
