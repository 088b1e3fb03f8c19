/*
 * Covers the building cells with rectangles of equal symbol and raises one building on each. The
 * rectangle's own Col and Row supply the height class and seed the hashes, so a block of several
 * cells has one height and one colour. AddBuilding derives the height from Floors and stacks the
 * extras on it, with higher classes adding more parts. The main box alone is given a collider.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>
/// The numbered buildings: one box with a window facade per rectangle of one digit, a roof slab, a lobby storey for
/// the taller ones, plant rooms on top, and a warning light on the tallest.
/// </summary>
internal static class TowerBuilder
{
    public const float FloorHeight = 3.3f;
    private const float Setback = 1.5f;
    /// <summary>
    /// Indexed by height class, so classes must stay within 0 to 9.
    /// </summary>
    private static readonly int[] FloorsByClass = { 0, 2, 3, 4, 6, 8, 11, 15, 20, 26 };

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Buildings");
        // Returning the symbol keeps different digits apart, while -1 marks cells that are no
        // building.
        foreach (var rect in layout.Cover(c => c.Kind == CellKind.Building ? c.Symbol : -1))
        {
            int heightClass = layout[rect.Col, rect.Row].HeightClass;
            AddBuilding(kit, group, layout.RectBounds(rect).Inset(Setback), heightClass, rect.Col, rect.Row);
        }
    }

    /// <summary>The "windows" texture holds two by two windows: this many repeats give one window per column and storey.</summary>
    public static Vector2 WindowScale(float columns, int floors) => new(columns / 2f, floors / 2f);

    /// <summary>
    /// From class 3 up the hash adds 0 to 2 storeys, so class 5 gives 8 to 10.
    /// </summary>
    public static int Floors(int heightClass, int col, int row) =>
        FloorsByClass[heightClass] + (heightClass >= 3 ? CellHash.Pick(col, row, 11, 3) : 0);

    private static void AddBuilding(SceneryKit kit, GameObject group, WorldRect footprint, int heightClass, int col, int row)
    {
        int floors = Floors(heightClass, col, row);
        float height = floors * FloorHeight;
        var palette = heightClass >= 6 ? CityPalette.Towers : CityPalette.MidRise;
        var colour = palette[CellHash.Pick(col, row, 3, palette.Length)];
        float across = MathF.Max(footprint.Width, footprint.Depth);
        // Columns are about 3.5 m wide and number at least two: a 24 m side gives round(6.86) = 7.
        // The longer side sets the count for the whole box.
        var facade = kit.Materials.NightGlow(colour, 0.75f, "windows", WindowScale(MathF.Max(2f, MathF.Round(across / 3.5f)), floors));
        var foot = footprint.Centre;
        var size = new Vector3(footprint.Width, height, footprint.Depth);
        SceneryKit.Solid(kit.Block("Building", group, foot, size, facade));
        kit.Block("Building_Roof", group, foot + new Vector3(0, height, 0), new Vector3(size.X + 0.4f, 0.6f, size.Z + 0.4f), kit.Materials.Plain(CityPalette.Roof));

        if (heightClass >= 4)
        {
            var lobby = kit.Materials.NightGlow(colour.Scaled(0.55f), 0.35f);
            // The lobby is 0.3 m wider than the tower, so its faces stand in front of the facade
            // and hide the windows behind it.
            kit.Block("Building_Lobby", group, foot, new Vector3(size.X + 0.3f, 4.2f, size.Z + 0.3f), lobby);
        }
        if (heightClass >= 5)
        {
            var plant = new Vector3(size.X * 0.4f, 3f, size.Z * 0.35f);
            // The extra 0.6 m is the thickness of the roof slab, so the plant room rests on top of
            // it.
            kit.Block("Building_PlantRoom", group, foot + new Vector3(size.X * 0.15f, height + 0.6f, -size.Z * 0.1f), plant, kit.Materials.Plain(CityPalette.RoofUnit));
        }
        if (heightClass >= 8)
        {
            var mast = kit.Shape(Mesh.Cylinder, "Building_Mast", group, foot + new Vector3(-size.X * 0.2f, height + 6f, size.Z * 0.15f), new Vector3(0.4f, 11f, 0.4f), kit.Materials.Plain(CityPalette.Metal));
            // The mast's local position can be reused because both objects share the same parent.
            // The mast is 11 m tall, so 5.8 m above its centre puts the lamp on its tip.
            var tip = kit.Shape(Mesh.Sphere, "Building_WarningLight", group, mast.Transform.LocalPosition + new Vector3(0, 5.8f, 0), new Vector3(0.7f, 0.7f, 0.7f), kit.Materials.NightGlow(CityPalette.WarningRed, 1f));
            SceneryKit.Flare(tip, CityPalette.WarningRed, 2.5f, nightOnly: true);
        }
    }
}
