/*
 * Walks the road segments and sets lamp posts just beyond the carriageway edge. Build works out
 * each foot and the direction back to the road, and Lamp makes the post, the lamp box and its
 * flare there. Each lamp joins the scenery group of the district its foot stands in, so one
 * segment's lamps may have different parents.
 */
using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Content.City.Scenery;

/// <summary>Lamp posts on the pavements, two to a segment on alternate sides; their lamps glow at night only.</summary>
internal static class StreetLightBuilder
{
    public const float PoleHeight = 7.5f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        float offset = layout.CarriagewayWidth / 2f + 1.2f;
        foreach (var segment in layout.Roads.Segments)
        {
            if (segment.CellsBetween < 2) continue;
            var right = new Vector3(segment.Direction.Z, 0f, -segment.Direction.X);
            // Positions are in cells from the segment's start: three cells give one lamp at 1.5,
            // and four or more give two.
            var at = segment.CellsBetween >= 4 ? new[] { 1.5f, 3.5f } : new[] { segment.CellsBetween / 2f };
            for (int i = 0; i < at.Length; i++)
            {
                // Adding the segment's id makes the first lamp's side alternate between
                // consecutive ids.
                float side = (i + segment.Id) % 2 == 0 ? 1f : -1f;
                var foot = segment.Start + segment.Direction * (at[i] * layout.CellSize) + right * (side * offset);
                Lamp(kit, kit.Details(foot), foot, -right * side);
            }
        }
    }

    /// <summary>A lamp post at <paramref name="foot"/> whose lamp hangs out toward <paramref name="toward"/>.</summary>
    public static void Lamp(SceneryKit kit, GameObject parent, Vector3 foot, Vector3 toward)
    {
        var metal = kit.Materials.Plain(CityPalette.Metal);
        var glow = kit.Materials.NightGlow(CityPalette.LampGlow, 1f);
        SceneryKit.Solid(kit.Shape(Engine.Rendering.Mesh.Cylinder, "StreetLight", parent, foot + new Vector3(0, PoleHeight / 2f, 0), new Vector3(0.22f, PoleHeight, 0.22f), metal));
        float yaw = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
        // Toward must be a horizontal unit vector, because it is scaled by 0.9 m here. The 1.9 m
        // box then reaches 1.85 m out from the post.
        var lamp = kit.Box("StreetLight_Lamp", parent, foot + toward * 0.9f + new Vector3(0, PoleHeight, 0), new Vector3(0.5f, 0.25f, 1.9f), glow, yaw);
        SceneryKit.Flare(lamp, CityPalette.LampGlow, 1.4f, nightOnly: true);
    }
}
