/*
 * Builds each pier from its layout rectangle. Add works out which way the pier runs and which end
 * meets the sea, and expresses deck, rails and piles through those directions, so one set of sums
 * serves all orientations. SandUnderDeck then fills in the beach below, and Lighthouse gets a foot
 * measured back from the sea end.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>
/// The pier: a plank deck at ground level running out to sea, solid rails along its sides and end, piles beneath
/// and a small lighthouse at the far end. It is entered from the land end only.
/// </summary>
internal static class PierBuilder
{
    private const float DeckWidth = 12f;
    private const float RailHeight = 1.1f;

    public static void Build(SceneryKit kit)
    {
        foreach (var rect in LandmarkRegions.Of(kit.Layout, CellKind.Pier)) Add(kit, rect);
    }

    private static void Add(SceneryKit kit, CellRect rect)
    {
        var layout = kit.Layout;
        var group = kit.Group("Landmarks");
        var area = layout.RectBounds(rect);
        // The longer side gives the direction; a square rectangle counts as north-south.
        bool northSouth = area.Depth >= area.Width;
        float length = northSouth ? area.Depth : area.Width;
        // The deck keeps at least 1 unit free on both sides of its cells: a strip 10 wide gets a
        // deck of 8, and from 14 up it stays at 12.
        float width = MathF.Min(DeckWidth, (northSouth ? area.Width : area.Depth) - 2f);
        var c = area.Centre;
        var along = northSouth ? Vector3.UnitZ : Vector3.UnitX;
        var across = northSouth ? Vector3.UnitX : Vector3.UnitZ;
        float yaw = northSouth ? 0f : 90f;
        // The sea end is the end whose next cell is water.
        var seaward = SeaEndSign(layout, rect, northSouth) * along;

        var planks = kit.Materials.Textured(CityPalette.Wood, "stripes", new Vector2(1f, length / 1.5f));
        // Centred at -0.27 and 0.66 thick, the deck reaches from -0.60 to 0.06, so its top lies
        // just above ground level.
        kit.Box("Pier_Deck", group, c + new Vector3(0, -0.27f, 0), new Vector3(width, 0.66f, length), planks, yaw);

        var rail = kit.Materials.Plain(CityPalette.White);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = c + across * (side * (width / 2f - 0.1f)) + new Vector3(0, RailHeight / 2f, 0);
            SceneryKit.Solid(kit.Box("Pier_Rail", group, at, new Vector3(0.15f, RailHeight, length), rail, yaw));
        }
        var end = c + seaward * (length / 2f - 0.1f);
        // Only the sea end is closed by a rail; the opposite end stays open as the way in.
        SceneryKit.Solid(kit.Box("Pier_Rail", group, end + new Vector3(0, RailHeight / 2f, 0), new Vector3(width, RailHeight, 0.15f), rail, yaw));

        var wood = kit.Materials.Plain(CityPalette.Wood.Scaled(0.7f));
        // One pair of piles per cell, at the cell middles: a pier 60 long with cells of 20 gets
        // pairs at -20, 0 and 20.
        for (float d = -length / 2f + layout.CellSize / 2f; d < length / 2f; d += layout.CellSize)
        {
            foreach (float side in new[] { -1f, 1f })
                kit.Shape(Mesh.Cylinder, "Pier_Pile", group, c + along * d + across * (side * (width / 2f - 0.6f)) + new Vector3(0, -2.2f, 0), new Vector3(0.6f, 3.2f, 0.6f), wood);
        }
        SandUnderDeck(kit, rect);
        Lighthouse(kit, group, end - seaward * 4f);
    }

    /// <summary>
    /// Rows grow southward while Z grows northward, so water just past the last row means the sign
    /// is -1. Only that one end is tested (the east end for an east-west pier); without water
    /// there, the other end is taken as the sea end.
    /// </summary>
    private static float SeaEndSign(CityLayout layout, CellRect rect, bool northSouth)
    {
        if (northSouth) return layout.KindAt(rect.Col, rect.EndRow) == CellKind.Water ? -1f : 1f;
        return layout.KindAt(rect.EndCol, rect.Row) == CellKind.Water ? 1f : -1f;
    }

    /// <summary>Where the pier crosses the beach, the sand runs on beneath the deck.</summary>
    private static void SandUnderDeck(SceneryKit kit, CellRect rect)
    {
        var layout = kit.Layout;
        var sand = kit.Materials.Plain(CityPalette.Sand);
        for (int row = rect.Row; row < rect.EndRow; row++)
        {
            for (int col = rect.Col; col < rect.EndCol; col++)
            {
                // Beach on any of the four sides marks a cell as a crossing, but water to its east
                // or west rules it out, which keeps sand from reaching into the sea. GroundBuilder
                // lays no land under pier cells, so this is what fills them.
                bool beachSide = layout.KindAt(col - 1, row) == CellKind.Beach || layout.KindAt(col + 1, row) == CellKind.Beach
                    || layout.KindAt(col, row - 1) == CellKind.Beach || layout.KindAt(col, row + 1) == CellKind.Beach;
                bool seaSide = layout.KindAt(col - 1, row) == CellKind.Water || layout.KindAt(col + 1, row) == CellKind.Water;
                if (beachSide && !seaSide) kit.Surface("Beach", kit.Group("Grounds"), layout.CellBounds(col, row), SurfaceLevel.Pavement, sand);
            }
        }
    }

    private static void Lighthouse(SceneryKit kit, GameObject group, Vector3 foot)
    {
        var white = kit.Materials.Plain(CityPalette.White);
        var red = kit.Materials.Plain(Color.Hex("#c0392b"));
        SceneryKit.Solid(kit.Shape(Mesh.Cylinder, "Pier_Lighthouse", group, foot + new Vector3(0, 4.5f, 0), new Vector3(2.4f, 9f, 2.4f), white));
        // The band is 0.1 wider than the tower, otherwise it would be hidden inside it.
        kit.Shape(Mesh.Cylinder, "Pier_LighthouseBand", group, foot + new Vector3(0, 6f, 0), new Vector3(2.5f, 1.5f, 2.5f), red);
        // The lamp spans 9 to 10.6, starting right on top of the 9 unit tower, and also carries
        // the night flare.
        var lamp = kit.Shape(Mesh.Cylinder, "Pier_LighthouseLamp", group, foot + new Vector3(0, 9.8f, 0), new Vector3(1.8f, 1.6f, 1.8f), kit.Materials.NightGlow(CityPalette.LampGlow, 1f));
        kit.Shape(Mesh.Cone, "Pier_LighthouseCap", group, foot + new Vector3(0, 11.2f, 0), new Vector3(2.4f, 1.4f, 2.4f), red);
        SceneryKit.Flare(lamp, CityPalette.LampGlow, 3f, nightOnly: true, brightness: 1.5f);
    }
}
