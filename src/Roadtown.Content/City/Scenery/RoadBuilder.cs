/*
 * Draws the road network of the layout as flat surfaces. Segments become carriageway strips and a
 * centre line, junction cells are filled with plain asphalt, and larger downtown junctions get
 * zebra crossings. The three steps read the same segments and junctions but share no other state;
 * markings are kept above the asphalt by their surface level, not by the order of the calls.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;

namespace Roadtown.Content.City.Scenery;

/// <summary>
/// Carriageways (lane lines painted by the road surface), a yellow centre line on every segment, asphalt over the
/// junctions and zebra crossings at the downtown junctions.
/// </summary>
internal static class RoadBuilder
{
    /// <summary>
    /// Must match an area name in the layout; otherwise AddCrossings finds no area and paints
    /// nothing.
    /// </summary>
    private const string DowntownArea = "City_1";
    private const float DashLength = 6f;

    public static void Build(SceneryKit kit)
    {
        var group = kit.Group("Roads");
        AddCarriageways(kit, group);
        AddMarkings(kit, group);
        AddCrossings(kit, group);
    }

    /// <summary>
    /// The grid test comes first because a junction on the map's edge asks about neighbours outside
    /// it.
    /// </summary>
    private static bool IsRoad(CityLayout layout, int col, int row) => layout.InGrid(col, row) && layout[col, row].IsRoad;

    /// <summary>
    /// Each segment gets one surface per direction; with two lanes a direction the "road" texture paints its edge
    /// lines and the dashed line between the lanes. Junction cells get plain asphalt out to their edges.
    /// </summary>
    private static void AddCarriageways(SceneryKit kit, GameObject group)
    {
        var layout = kit.Layout;
        float half = layout.CarriagewayWidth / 2f;
        foreach (var segment in layout.Roads.Segments)
        {
            float length = segment.Length;
            // A segment this short has no visible surface, and junction asphalt covers its place.
            if (length < 0.01f) continue;
            var surface = layout.LanesPerDirection == 2
                ? kit.Materials.Textured(CityPalette.Asphalt, "road", new Vector2(1f, MathF.Max(1f, MathF.Round(length / (2f * DashLength)))))
                : kit.Materials.Textured(CityPalette.Asphalt, "asphalt", new Vector2(1f, length / 8f));
            var mid = (segment.Start + segment.End) / 2f;
            // The direction turned a quarter to the right: north (0, 0, 1) gives east (1, 0, 0).
            // Each strip is half the carriageway wide and centred a quarter of the carriageway
            // from the middle, so the two meet at the centre line.
            var right = new Vector3(segment.Direction.Z, 0f, -segment.Direction.X);
            float yaw = segment.RunsEastWest ? 90f : 0f;
            foreach (float side in new[] { -1f, 1f })
                kit.Shape(Engine.Rendering.Mesh.Plane, "Carriageway", group, (mid + right * (side * half / 2f)) with { Y = SurfaceLevel.Asphalt }, new Vector3(half, 1f, length), surface, yaw);
        }
        var asphalt = kit.Materials.Textured(CityPalette.Asphalt, "asphalt", new Vector2(2f, 2f));
        float edge = layout.CellSize / 2f;
        foreach (var j in layout.Roads.Junctions)
        {
            var c = j.Position;
            bool n = IsRoad(layout, j.Col, j.Row - 1), s = IsRoad(layout, j.Col, j.Row + 1);
            bool e = IsRoad(layout, j.Col + 1, j.Row), w = IsRoad(layout, j.Col - 1, j.Row);
            // The bar covers the middle and reaches the cell edge only where a road continues.
            // With cells of 20, a carriageway of 12 and no road to the west, it runs from -6 to
            // 10. North and south arms begin at the bar's side, so the pieces do not overlap.
            var bar = new WorldRect(c.X - (w ? edge : half), c.Z - half, c.X + (e ? edge : half), c.Z + half);
            kit.Surface("Junction", group, bar, SurfaceLevel.Asphalt, asphalt);
            if (n) kit.Surface("Junction", group, new WorldRect(c.X - half, c.Z + half, c.X + half, c.Z + edge), SurfaceLevel.Asphalt, asphalt);
            if (s) kit.Surface("Junction", group, new WorldRect(c.X - half, c.Z - edge, c.X + half, c.Z - half), SurfaceLevel.Asphalt, asphalt);
        }
    }

    private static void AddMarkings(SceneryKit kit, GameObject group)
    {
        var yellow = kit.Materials.Plain(CityPalette.LineYellow);
        foreach (var segment in kit.Layout.Roads.Segments)
        {
            if (segment.Length < 1f) continue;
            var mid = (segment.Start + segment.End) / 2f;
            float yaw = segment.RunsEastWest ? 90f : 0f;
            kit.Shape(Engine.Rendering.Mesh.Plane, "CentreLine", group, mid with { Y = SurfaceLevel.Marking }, new Vector3(0.3f, 1f, segment.Length), yellow, yaw);
        }
    }

    private static void AddCrossings(SceneryKit kit, GameObject group)
    {
        var layout = kit.Layout;
        var area = layout.Area(DowntownArea);
        // A layout without the downtown area simply gets no crossings.
        if (area == null) return;
        float width = layout.CarriagewayWidth;
        float depth = layout.PavementWidth;
        var zebra = kit.Materials.Textured(CityPalette.LineWhite, "stripes", new Vector2(MathF.Round(width / 2f), 1f));
        foreach (var junction in layout.Roads.Junctions)
        {
            // Bends and dead ends, with fewer than three segments, are skipped.
            if (!area.Cells.Contains(junction.Col, junction.Row) || junction.Segments.Count < 3) continue;
            foreach (int id in junction.Segments)
            {
                var segment = layout.Roads.Segments[id];
                // Direction points away from the segment's From junction, so it is reversed when
                // this junction is at the other end.
                var outward = segment.From == junction.Id ? segment.Direction : -segment.Direction;
                // The crossing starts where the crossing carriageway ends and is as deep as the
                // pavement: with width 12 and depth 4 it is centred at 8 and covers 6 to 10.
                var centre = junction.Position + outward * (width / 2f + depth / 2f);
                float yaw = MathF.Abs(outward.X) > 0.5f ? 90f : 0f;
                kit.Shape(Engine.Rendering.Mesh.Plane, "Crossing", group, centre with { Y = SurfaceLevel.Marking }, new Vector3(width, 1f, depth), zebra, yaw);
            }
        }
    }
}
