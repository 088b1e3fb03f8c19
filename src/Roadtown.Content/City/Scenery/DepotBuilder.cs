/*
 * Turns the depot cells of the city layout into scenery. Build first places one warehouse per
 * depot rectangle and turns its doors toward the neighbouring yard, then paves the yards and hands
 * them to Containers, which picks the largest. The pieces go into the shared "Landmarks" group,
 * and the walls and containers are also passed to SceneryKit.Solid.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>The truck depot: a corrugated warehouse with loading doors onto a concrete yard, and stacked containers at the yard's far side.</summary>
internal static class DepotBuilder
{
    private const float Height = 12f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Landmarks");
        foreach (var rect in LandmarkRegions.Of(layout, CellKind.Depot))
        {
            var area = layout.RectBounds(rect).Inset(2f);
            // EndRow is exclusive, so EndRow - 1 is the southmost row of the building; the search
            // for the yard starts from its first cell. When it finds none, the doors face 180
            // degrees.
            float yaw = StreetFacing.Toward(layout, rect.Col, rect.EndRow - 1, CellKind.DepotYard) ?? 180f;
            Warehouse(kit, group, area, yaw);
        }
        // Cover skips cells given -1 and joins those sharing a number into rectangles.
        var yards = layout.Cover(c => c.Kind == CellKind.DepotYard ? 0 : -1);
        var concrete = kit.Materials.Textured(CityPalette.Concrete, "asphalt", new Vector2(6f, 6f));
        foreach (var rect in yards) kit.Surface("Depot_Yard", group, layout.RectBounds(rect), SurfaceLevel.Cover, concrete);
        if (yards.Count > 0) Containers(kit, group, layout, yards);
    }

    private static void Warehouse(SceneryKit kit, GameObject group, WorldRect area, float yaw)
    {
        var foot = area.Centre;
        var size = new Vector3(area.Width, Height, area.Depth);
        var walls = kit.Materials.Textured(Color.Hex("#5b7083"), "stripes", new Vector2(MathF.Round(area.Width / 1.5f), 1f));
        SceneryKit.Solid(kit.Block("Depot_Warehouse", group, foot, size, walls));
        kit.Block("Depot_Roof", group, foot + new Vector3(0, Height, 0), new Vector3(size.X + 0.6f, 0.6f, size.Z + 0.6f), kit.Materials.Plain(CityPalette.Roof));

        // Loading doors and a sign on the yard side.
        var frame = new CellFrame(foot, yaw);
        // The walls are laid out on world axes without yaw, so the half depth to the door side is
        // taken from Z when facing 0 or 180 and from X otherwise.
        float front = (yaw is 0f or 180f ? size.Z : size.X) / 2f;
        float wide = yaw is 0f or 180f ? size.X : size.Z;
        var door = kit.Materials.Plain(Color.Hex("#2d3238"));
        // One door per full 16 units, but at least two, each centred in an equal share of the
        // wall: a 60 unit front gets 3 doors at -20, 0 and 20.
        int doors = Math.Max(2, (int)(wide / 16f));
        for (int i = 0; i < doors; i++)
        {
            float x = -wide / 2f + (i + 0.5f) * wide / doors;
            kit.Block("Depot_Door", group, frame.At(x, 0, front + 0.1f), new Vector3(6f, 5.5f, 0.3f), door, yaw);
        }
        kit.Block("Depot_Sign", group, frame.At(0, Height - 3f, front + 0.15f), new Vector3(wide * 0.4f, 2f, 0.3f), kit.Materials.NightGlow(Color.Hex("#f39c12"), 0.8f), yaw);
    }

    /// <summary>Stacks along the east side of the largest yard, leaving the middle free for trucks.</summary>
    private static void Containers(SceneryKit kit, GameObject group, CityLayout layout, List<CellRect> yards)
    {
        // First would throw on an empty list, so Build calls this only when there is a yard.
        var yard = yards.OrderByDescending(r => r.CellCount).First();
        var area = layout.RectBounds(yard);
        var size = new Vector3(2.5f, 2.6f, 12.2f);
        // Containers sit 14 apart, which leaves 1.8 between their 12.2 long bodies. A yard 40 deep
        // gives (40 - 8) / 14, cut to 2; one under 22 deep gets none.
        int count = Math.Min(4, (int)((area.Depth - 8f) / 14f));
        for (int i = 0; i < count; i++)
        {
            var foot = new Vector3(area.MaxX - 3f, 0, area.MaxZ - 10f - i * 14f);
            SceneryKit.Solid(kit.Block("Depot_Container", group, foot, size, ContainerPaint(kit, i)));
            // Even positions carry a second container, painted two palette entries further on.
            if (i % 2 == 0) SceneryKit.Solid(kit.Block("Depot_Container", group, foot + new Vector3(0, size.Y, 0), size, ContainerPaint(kit, i + 2)));
        }
    }

    private static Material ContainerPaint(SceneryKit kit, int i) =>
        kit.Materials.Textured(CityPalette.Containers[i % CityPalette.Containers.Length], "stripes", new Vector2(1f, 12f));
}
