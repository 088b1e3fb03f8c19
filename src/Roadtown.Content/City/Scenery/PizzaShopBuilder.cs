/*
 * Builds the pizza shops and their forecourts from the layout. Build turns each shop toward its
 * forecourt and passes a frame to Shop, which places the parts in local coordinates with positive
 * z toward the front. The forecourts are then paved and marked separately, from their own
 * rectangles.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>The pizza shop: a red shop with a striped awning and a round glowing sign, over a forecourt with scooter bays.</summary>
internal static class PizzaShopBuilder
{
    public static readonly Color Red = Color.Hex("#c0392b");
    public static readonly Color Sign = Color.Hex("#f5a623");

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Landmarks");
        foreach (var rect in LandmarkRegions.Of(layout, CellKind.PizzaShop))
        {
            var area = layout.RectBounds(rect);
            // A shop with no forecourt found beside its first cell faces the street instead.
            float yaw = StreetFacing.Toward(layout, rect.Col, rect.Row, CellKind.PizzaForecourt) ?? StreetFacing.Yaw(layout, rect.Col, rect.Row);
            var frame = new CellFrame(area.Centre, yaw);
            // The shorter side sizes the shop, so it fits the lot whichever way it is turned.
            Shop(kit, group, frame, MathF.Min(area.Width, area.Depth));
        }
        var concrete = kit.Materials.Plain(CityPalette.Concrete);
        var white = kit.Materials.Plain(CityPalette.LineWhite);
        foreach (var rect in layout.Cover(c => c.Kind == CellKind.PizzaForecourt ? 0 : -1))
        {
            var area = layout.RectBounds(rect);
            kit.Surface("PizzaShop_Forecourt", group, area, SurfaceLevel.Cover, concrete);
            bool alongX = area.Width >= area.Depth;
            // Five lines at -6, -3, 0, 3 and 6 enclose four bays, each 3 wide. They are spread
            // along the longer side of the forecourt and turned to run across it.
            for (float d = -6f; d <= 6f; d += 3f)
            {
                var at = area.Centre + (alongX ? new Vector3(d, 0, 0) : new Vector3(0, 0, d));
                kit.Shape(Mesh.Plane, "PizzaShop_Bay", group, at with { Y = SurfaceLevel.Marking }, new Vector3(0.15f, 1f, 4f), white, alongX ? 0f : 90f);
            }
        }
    }

    private static void Shop(SceneryKit kit, GameObject group, CellFrame frame, float size)
    {
        float width = size - 2f, depth = size - 4f, height = 7.2f;
        // Moves the building back to leave room for the awning. With size 20 the depth is 16, so
        // the front wall stands at -1 + 8 = 7 and the back at -9, within a lot of ±10.
        float z = -1f;
        var walls = kit.Materials.NightGlow(Red, 0.7f, "windows", TowerBuilder.WindowScale(6f, 2));
        SceneryKit.Solid(kit.Block("PizzaShop", group, frame.At(0, 0, z), new Vector3(width, height, depth), walls, frame.Yaw));
        kit.Block("PizzaShop_Roof", group, frame.At(0, height, z), new Vector3(width + 0.4f, 0.5f, depth + 0.4f), kit.Materials.Plain(CityPalette.White), frame.Yaw);
        var stripes = kit.Materials.Textured(Red, "stripes", new Vector2(8f, 1f));
        // The awning is 2.4 deep and centred 1.2 before the front wall, so its back edge just
        // touches the wall.
        SceneryKit.Roofed(kit.Shape(Mesh.Wedge, "PizzaShop_Awning", group, frame.At(0, 3.6f, z + depth / 2f + 1.2f), new Vector3(width - 1f, 0.9f, 2.4f), stripes, Euler.Yaw(frame.Yaw)));
        // A cylinder stands upright by default; the 90 degree pitch turns its round face to the
        // front. The disc's lower edge is at height + 0.7, where the 0.8 tall post below overlaps
        // it slightly.
        var sign = kit.Shape(Mesh.Cylinder, "PizzaShop_Sign", group, frame.At(0, height + 3.2f, z + depth / 2f - 1f), new Vector3(5f, 0.5f, 5f), kit.Materials.Glow(Sign, 0.6f), Euler.FromDegrees(90f, frame.Yaw, 0f));
        // Placed 0.3 further forward than the sign, so this thinner disc stands out 0.15 from its
        // face.
        kit.Shape(Mesh.Cylinder, "PizzaShop_SignTopping", group, frame.At(0, height + 3.2f, z + depth / 2f - 0.7f), new Vector3(3.6f, 0.2f, 3.6f), kit.Materials.Glow(Red, 0.5f), Euler.FromDegrees(90f, frame.Yaw, 0f));
        SceneryKit.Flare(sign, Sign, 2.5f, nightOnly: true);
        kit.Block("PizzaShop_SignPost", group, frame.At(0, height, z + depth / 2f - 1f), new Vector3(0.4f, 0.8f, 0.4f), kit.Materials.Plain(CityPalette.Metal), frame.Yaw);
    }
}
