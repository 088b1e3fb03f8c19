/*
 * Lays the base that the rest of the city stands on: one flat collider, land surfaces for the dry
 * cells, three countryside rectangles around the map and a sea reaching out to the horizon. ShoreZ
 * supplies the line where countryside stops and sea begins, so both follow the layout. AddHills
 * then closes the view beyond the edges.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>The ground collider, the pavement-level land, the countryside and hills beyond it, and the sea.</summary>
internal static class GroundBuilder
{
    private const float Horizon = 2000f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Terrain");
        var bounds = layout.Bounds;

        var ground = kit.World.CreateObject("Ground", group);
        ground.Add<BoxCollider>(b =>
        {
            // The box is 2 thick and centred at -1, so its top lies at exactly 0. The extra 200
            // carries it 100 past the map on each side.
            b.Size = new Vector3(bounds.Width + 200f, 2f, bounds.Depth + 200f);
            b.Center = new Vector3(0f, -1f, 0f);
        });

        var pavement = kit.Materials.Plain(CityPalette.Pavement);
        // Pier cells are left out together with water; PierBuilder lays its own sand where the
        // deck crosses the beach.
        foreach (var rect in layout.Cover(c => c.Kind is CellKind.Water or CellKind.Pier ? -1 : 0))
            kit.Surface("Land", group, layout.RectBounds(rect), SurfaceLevel.Pavement, pavement);

        float shore = ShoreZ(layout);
        var country = kit.Materials.Textured(CityPalette.Countryside, "grass", new Vector2(150f, 150f));
        kit.Surface("Countryside", group, new WorldRect(-Horizon, bounds.MaxZ, Horizon, Horizon), SurfaceLevel.Pavement, country);
        kit.Surface("Countryside", group, new WorldRect(-Horizon, shore, bounds.MinX, bounds.MaxZ), SurfaceLevel.Pavement, country);
        kit.Surface("Countryside", group, new WorldRect(bounds.MaxX, shore, Horizon, bounds.MaxZ), SurfaceLevel.Pavement, country);
        AddHills(kit, group, bounds);

        var sea = kit.Materials.Textured(CityPalette.Sea, "water", new Vector2(200f, 100f));
        // The sea runs 5 units past the shore line, so the two overlap and no gap shows at the
        // join.
        kit.Surface("Sea", group, new WorldRect(-Horizon, -Horizon, Horizon, shore + 5f), SurfaceLevel.Sea, sea);
    }

    /// <summary>The north edge of the northmost row holding sea (the south edge of the map when there is none).</summary>
    private static float ShoreZ(CityLayout layout)
    {
        // Row 0 is the northmost, so the first water cell met decides the shore for the whole
        // width; a water cell placed further north would move it.
        for (int row = 0; row < layout.Rows; row++)
        {
            for (int col = 0; col < layout.Columns; col++)
            {
                if (layout[col, row].IsWater) return layout.CellBounds(col, row).MaxZ;
            }
        }
        return layout.Bounds.MinZ;
    }

    private static void AddHills(SceneryKit kit, Engine.Core.GameObject group, WorldRect bounds)
    {
        var hill = kit.Materials.Plain(CityPalette.Hill);
        // Just beyond the north, west and east edges, near enough to stay inside the view distance.
        var spots = new (float X, float Z, float Size, float Height)[]
        {
            (-0.7f, 1.38f, 380f, 70f), (0.05f, 1.5f, 460f, 100f), (0.8f, 1.36f, 340f, 60f),
            (-1.4f, 0.6f, 320f, 60f), (1.4f, 0.55f, 360f, 75f), (1.45f, -0.25f, 260f, 45f),
        };
        foreach (var (x, z, size, height) in spots)
        {
            // X and Z are fractions of half the map, so 1 is the edge: z = 1.38 on a map 1000 deep
            // puts the centre at 690, 190 beyond it. The sphere is centred at ground level, hence
            // the doubled height to leave the listed height showing.
            var centre = new Vector3(x * bounds.Width / 2f, 0f, z * bounds.Depth / 2f);
            kit.Shape(Mesh.Sphere, "Hill", group, centre, new Vector3(size, height * 2f, size * 0.8f), hill);
        }
    }
}
