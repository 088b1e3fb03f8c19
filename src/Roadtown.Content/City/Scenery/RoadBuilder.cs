using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;

namespace Roadtown.Content.City.Scenery;

/// <summary>
/// Asphalt carriageways (east-west runs whole, north-south pieces between them, so no two overlap), a yellow centre
/// line and dashed lane lines on every segment, and zebra crossings at the downtown junctions.
/// </summary>
internal static class RoadBuilder
{
    private const string DowntownArea = "City_1";
    private const float DashLength = 6f;

    public static void Build(SceneryKit kit)
    {
        var group = kit.Group("Roads");
        AddCarriageways(kit, group);
        AddMarkings(kit, group);
        AddCrossings(kit, group);
    }

    private static bool IsRoad(CityLayout layout, int col, int row) => layout.InGrid(col, row) && layout[col, row].IsRoad;

    private static bool HasEastWest(CityLayout layout, int col, int row) => IsRoad(layout, col - 1, row) || IsRoad(layout, col + 1, row);

    private static void AddCarriageways(SceneryKit kit, GameObject group)
    {
        var layout = kit.Layout;
        float half = layout.CarriagewayWidth / 2f;
        var asphalt = kit.Materials.Textured(CityPalette.Asphalt, "asphalt", new Vector2(4f, 4f));
        for (int row = 0; row < layout.Rows; row++)
        {
            int col = 0;
            while (col < layout.Columns)
            {
                if (!IsRoad(layout, col, row)) { col++; continue; }
                int start = col;
                while (IsRoad(layout, col + 1, row)) col++;
                bool lone = start == col && !IsRoad(layout, col, row - 1) && !IsRoad(layout, col, row + 1);
                if (start < col || lone)
                {
                    var a = layout.CellCentre(start, row);
                    var b = layout.CellCentre(col, row);
                    kit.Surface("Carriageway", group, new WorldRect(a.X - half, a.Z - half, b.X + half, a.Z + half), SurfaceLevel.Asphalt, asphalt);
                }
                col++;
            }
        }
        for (int col = 0; col < layout.Columns; col++)
        {
            int row = 0;
            while (row < layout.Rows)
            {
                if (!IsRoad(layout, col, row) || !IsRoad(layout, col, row + 1)) { row++; continue; }
                int start = row;
                while (IsRoad(layout, col, row + 1)) row++;
                AddNorthSouthPieces(kit, group, asphalt, col, start, row, half);
                row++;
            }
        }
    }

    /// <summary>Asphalt of one north-south run, leaving out the squares already laid by east-west runs.</summary>
    private static void AddNorthSouthPieces(SceneryKit kit, GameObject group, Engine.Rendering.Material asphalt, int col, int first, int last, float half)
    {
        var layout = kit.Layout;
        float x = layout.CellCentre(col, first).X;
        float top = layout.CellCentre(col, first).Z + (HasEastWest(layout, col, first) ? -half : half);
        for (int row = first + 1; row <= last; row++)
        {
            float z = layout.CellCentre(col, row).Z;
            bool covered = HasEastWest(layout, col, row);
            if (!covered && row < last) continue;
            float bottom = z + (covered ? half : -half);
            if (top - bottom > 0.01f) kit.Surface("Carriageway", group, new WorldRect(x - half, bottom, x + half, top), SurfaceLevel.Asphalt, asphalt);
            top = z - half;
        }
    }

    private static void AddMarkings(SceneryKit kit, GameObject group)
    {
        var layout = kit.Layout;
        var roads = layout.Roads;
        var yellow = kit.Materials.Plain(CityPalette.LineYellow);
        foreach (var segment in roads.Segments)
        {
            float length = segment.Length;
            if (length < 1f) continue;
            var mid = (segment.Start + segment.End) / 2f;
            float yaw = segment.RunsEastWest ? 90f : 0f;
            var right = new Vector3(segment.Direction.Z, 0f, -segment.Direction.X);
            kit.Shape(Engine.Rendering.Mesh.Plane, "CentreLine", group, mid with { Y = SurfaceLevel.Marking }, new Vector3(0.3f, 1f, length), yellow, yaw);
            var dashes = kit.Materials.Textured(CityPalette.LineWhite, "stripes", new Vector2(1f, MathF.Round(length / DashLength)));
            for (int lane = 1; lane < roads.LanesPerDirection; lane++)
            {
                foreach (float side in new[] { 1f, -1f })
                {
                    var at = mid + right * (side * lane * roads.LaneWidth);
                    kit.Shape(Engine.Rendering.Mesh.Plane, "LaneLine", group, at with { Y = SurfaceLevel.Marking }, new Vector3(0.15f, 1f, length), dashes, yaw);
                }
            }
        }
    }

    private static void AddCrossings(SceneryKit kit, GameObject group)
    {
        var layout = kit.Layout;
        var area = layout.Area(DowntownArea);
        if (area == null) return;
        float width = layout.CarriagewayWidth;
        float depth = layout.PavementWidth;
        var zebra = kit.Materials.Textured(CityPalette.LineWhite, "stripes", new Vector2(MathF.Round(width / 2f), 1f));
        foreach (var junction in layout.Roads.Junctions)
        {
            if (!area.Cells.Contains(junction.Col, junction.Row) || junction.Segments.Count < 3) continue;
            foreach (int id in junction.Segments)
            {
                var segment = layout.Roads.Segments[id];
                var outward = segment.From == junction.Id ? segment.Direction : -segment.Direction;
                var centre = junction.Position + outward * (width / 2f + depth / 2f);
                float yaw = MathF.Abs(outward.X) > 0.5f ? 90f : 0f;
                kit.Shape(Engine.Rendering.Mesh.Plane, "Crossing", group, centre with { Y = SurfaceLevel.Marking }, new Vector3(width, 1f, depth), zebra, yaw);
            }
        }
    }
}
