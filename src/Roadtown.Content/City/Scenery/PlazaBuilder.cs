/*
 * Furnishes each plaza rectangle around its centre. Add paves the area and derives the distances
 * of circle, beds, benches, lamps and trees from the shorter side, so they spread with the square,
 * while Fountain uses fixed sizes. Trees and lamps come from TreeBuilder and StreetLightBuilder.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>The town square: stone paving, a fountain in the middle, flower beds, benches, lamps and a tree at each corner.</summary>
internal static class PlazaBuilder
{
    public static void Build(SceneryKit kit)
    {
        foreach (var rect in LandmarkRegions.Of(kit.Layout, CellKind.Plaza)) Add(kit, kit.Layout.RectBounds(rect));
    }

    private static void Add(SceneryKit kit, WorldRect area)
    {
        var group = kit.Group("Landmarks");
        var c = area.Centre;
        var paving = kit.Materials.Plain(CityPalette.Paving);
        kit.Surface("Plaza", group, area, SurfaceLevel.Cover, paving);
        float circle = MathF.Min(area.Width, area.Depth) * 0.36f;
        // The disc is 0.02 thick and centred 0.01 below the marking level, so its top is level
        // with the markings and shows above the paving.
        kit.Shape(Mesh.Cylinder, "Plaza_Circle", group, c with { Y = SurfaceLevel.Marking - 0.01f }, new Vector3(circle, 0.02f, circle), kit.Materials.Textured(Color.Hex("#e8c9a0"), "brick", new Vector2(12f, 1f)));
        Fountain(kit, group, c);

        // A radius, whereas the circle above is a diameter: a square 60 across gives a ring of
        // 13.2 and a circle reaching out 10.8.
        float ring = MathF.Min(area.Width, area.Depth) * 0.22f;
        var bed = kit.Materials.Textured(Color.Hex("#4e8a3a"), "grass", new Vector2(3f, 1f));
        var wood = kit.Materials.Plain(CityPalette.Wood);
        // The yaw turns the long side of bed and bench across the line to the centre.
        foreach (var (dx, dz, yaw) in new[] { (0f, 1f, 0f), (1f, 0f, 90f), (0f, -1f, 180f), (-1f, 0f, 270f) })
        {
            var dir = new Vector3(dx, 0, dz);
            kit.Block("Plaza_FlowerBed", group, c + dir * ring, new Vector3(12f, 0.5f, 3f), bed, yaw);
            // At ring 13.2 the bench stands at 9.7, clear of the fountain's radius of 8. As the
            // basin does not shrink, that holds only for squares of more than about 54.
            SceneryKit.Solid(kit.Block("Plaza_Bench", group, c + dir * (ring - 3.5f), new Vector3(3f, 0.5f, 0.7f), wood, yaw));
        }

        float corner = MathF.Min(area.Width, area.Depth) / 2f - 6f;
        foreach (var (sx, sz) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            var at = c + new Vector3(sx * corner, 0, sz * corner);
            TreeBuilder.Tree(kit, at, (int)at.X, (int)at.Z, 7);
            // Lamps stand on the same diagonals as the trees but nearer the centre: 18.5 along
            // each axis against 24 in a square of 60. The last argument points from the lamp to
            // the centre.
            var lampFoot = c + new Vector3(sx * ring * 1.4f, 0, sz * ring * 1.4f);
            StreetLightBuilder.Lamp(kit, group, lampFoot, Vector3.Normalize(c - lampFoot));
        }
    }

    private static void Fountain(SceneryKit kit, GameObject group, Vector3 c)
    {
        var stone = kit.Materials.Plain(CityPalette.Stone);
        var water = kit.Materials.Glow(Color.Hex("#5fa8d3"), 0.15f);
        // Only the basin is made solid; the parts above it stand inside its outline.
        SceneryKit.Solid(kit.Shape(Mesh.Cylinder, "Plaza_Fountain", group, c + new Vector3(0, 0.45f, 0), new Vector3(16f, 0.9f, 16f), stone));
        kit.Shape(Mesh.Cylinder, "Plaza_FountainWater", group, c + new Vector3(0, 0.8f, 0), new Vector3(15f, 0.2f, 15f), water);
        // The column runs from 0.8 to 4.4, starting in the water and ending inside the bowl, so no
        // gaps show.
        kit.Shape(Mesh.Cylinder, "Plaza_FountainColumn", group, c + new Vector3(0, 2.6f, 0), new Vector3(1.4f, 3.6f, 1.4f), stone);
        kit.Shape(Mesh.Cylinder, "Plaza_FountainBowl", group, c + new Vector3(0, 4.5f, 0), new Vector3(5f, 0.5f, 5f), stone);
        kit.Shape(Mesh.Sphere, "Plaza_FountainTop", group, c + new Vector3(0, 5.3f, 0), new Vector3(1.4f, 1.6f, 1.4f), water);
    }
}
