using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City.Scenery;

/// <summary>
/// A low stone sea wall along every edge where land meets the sea, with an invisible wall above it, and invisible
/// walls round the edge of the map.
/// </summary>
internal static class ShoreBuilder
{
    private const float WallHeight = 6f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        var group = kit.Group("Walls");
        var stone = kit.Materials.Plain(CityPalette.SeaWall);

        // Edges between a land row above and a sea row below (and the reverse), merged into runs along each row line.
        for (int line = 1; line < layout.Rows; line++)
        {
            AddRuns(kit, group, stone, layout.Columns, c => IsShore(layout, c, line - 1, c, line), (start, end) =>
            {
                var a = layout.CellBounds(start, line);
                var b = layout.CellBounds(end, line);
                return (new Vector3((a.MinX + b.MaxX) / 2f, 0f, a.MaxZ), new Vector3(b.MaxX - a.MinX, 0f, 0f));
            });
        }
        for (int line = 1; line < layout.Columns; line++)
        {
            AddRuns(kit, group, stone, layout.Rows, r => IsShore(layout, line - 1, r, line, r), (start, end) =>
            {
                var a = layout.CellBounds(line, start);
                var b = layout.CellBounds(line, end);
                return (new Vector3(a.MinX, 0f, (a.MaxZ + b.MinZ) / 2f), new Vector3(0f, 0f, a.MaxZ - b.MinZ));
            });
        }

        var bounds = layout.Bounds;
        const float thick = 2f;
        kit.Wall("Edge_North", group, new Vector3(0f, 10f, bounds.MaxZ + thick / 2f), new Vector3(bounds.Width + 2 * thick, 40f, thick));
        kit.Wall("Edge_South", group, new Vector3(0f, 10f, bounds.MinZ - thick / 2f), new Vector3(bounds.Width + 2 * thick, 40f, thick));
        kit.Wall("Edge_West", group, new Vector3(bounds.MinX - thick / 2f, 10f, 0f), new Vector3(thick, 40f, bounds.Depth));
        kit.Wall("Edge_East", group, new Vector3(bounds.MaxX + thick / 2f, 10f, 0f), new Vector3(thick, 40f, bounds.Depth));
    }

    /// <summary>One cell is dry land (not sea, not the pier) and the other sea.</summary>
    private static bool IsShore(CityLayout layout, int c1, int r1, int c2, int r2)
    {
        var k1 = layout[c1, r1].Kind;
        var k2 = layout[c2, r2].Kind;
        return (k1 == CellKind.Water && IsDry(k2)) || (k2 == CellKind.Water && IsDry(k1));
    }

    private static bool IsDry(CellKind kind) => kind is not (CellKind.Water or CellKind.Pier);

    private static void AddRuns(SceneryKit kit, Engine.Core.GameObject group, Engine.Rendering.Material stone, int count, Func<int, bool> isShore, Func<int, int, (Vector3 Centre, Vector3 Extent)> place)
    {
        int i = 0;
        while (i < count)
        {
            if (!isShore(i)) { i++; continue; }
            int start = i;
            while (i + 1 < count && isShore(i + 1)) i++;
            var (centre, extent) = place(start, i);
            var along = extent with { X = MathF.Max(extent.X, 0.8f), Z = MathF.Max(extent.Z, 0.8f) };
            kit.Box("SeaWall", group, centre with { Y = -0.5f }, along with { Y = 1.8f }, stone);
            kit.Wall("SeaWall_Barrier", group, centre with { Y = WallHeight / 2f - 1f }, along with { Y = WallHeight });
            i++;
        }
    }
}
