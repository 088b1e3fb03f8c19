using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Tests.Content.City;

/// <summary>Reads a built city the way physics sees it: world boxes of colliders, and the driven part of each street cell.</summary>
internal static class CityScan
{
    public readonly record struct Box(string Name, Vector3 Min, Vector3 Max)
    {
        public bool Overlaps(Vector3 min, Vector3 max) =>
            Min.X < max.X && min.X < Max.X && Min.Y < max.Y && min.Y < Max.Y && Min.Z < max.Z && min.Z < Max.Z;

        public bool Overlaps(WorldRect rect, float bottom, float top) =>
            Overlaps(new Vector3(rect.MinX, bottom, rect.MinZ), new Vector3(rect.MaxX, top, rect.MaxZ));
    }

    public static Box WorldBox(BoxCollider collider)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var half = collider.Size / 2f;
        for (int i = 0; i < 8; i++)
        {
            var corner = collider.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = collider.Transform.TransformPoint(corner);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Box(collider.GameObject.Name, min, max);
    }

    /// <summary>Solid (non-trigger) boxes of the city's scenery, leaving out the ground itself and anything that moves on a body (the player's vehicle and figure).</summary>
    public static List<Box> Solids(World world) =>
        world.FindComponents<BoxCollider>().Where(b => !b.IsTrigger && b.GameObject.Name != "Ground" && !Moves(b.GameObject)).Select(WorldBox).ToList();

    /// <summary>Part of something with a rigid body (a vehicle or a figure), the scrolling sea or a turn sign's stepping board: not still scenery.</summary>
    public static bool Moves(GameObject obj) => obj.GetComponentInParent<Rigidbody>() != null || obj.GetComponent<Roadtown.Game.Player.Sea>() != null
        || obj.GetComponentInParent<Roadtown.Game.City.TurnSign>() is { } sign && sign.renderer_object?.GameObject == obj;

    /// <summary>The carriageway of each street cell: the middle square plus an arm toward each neighbouring street.</summary>
    public static IEnumerable<WorldRect> Carriageways(CityLayout layout)
    {
        float half = layout.CarriagewayWidth / 2f, cell = layout.CellSize / 2f;
        for (int row = 0; row < layout.Rows; row++)
        {
            for (int col = 0; col < layout.Columns; col++)
            {
                if (!layout[col, row].IsRoad) continue;
                var c = layout.CellCentre(col, row);
                yield return new WorldRect(c.X - half, c.Z - half, c.X + half, c.Z + half);
                if (IsRoad(layout, col + 1, row)) yield return new WorldRect(c.X + half, c.Z - half, c.X + cell, c.Z + half);
                if (IsRoad(layout, col - 1, row)) yield return new WorldRect(c.X - cell, c.Z - half, c.X - half, c.Z + half);
                if (IsRoad(layout, col, row - 1)) yield return new WorldRect(c.X - half, c.Z + half, c.X + half, c.Z + cell);
                if (IsRoad(layout, col, row + 1)) yield return new WorldRect(c.X - half, c.Z - cell, c.X + half, c.Z - half);
            }
        }
    }

    private static bool IsRoad(CityLayout layout, int col, int row) => layout.InGrid(col, row) && layout[col, row].IsRoad;

    /// <summary>Boxes bucketed by 20 m squares, for quick look-ups near a point.</summary>
    public sealed class Buckets
    {
        private const float Size = 20f;
        private readonly Dictionary<(int, int), List<Box>> _cells = new();

        public Buckets(IEnumerable<Box> boxes)
        {
            foreach (var b in boxes)
            {
                for (int x = Key(b.Min.X); x <= Key(b.Max.X); x++)
                {
                    for (int z = Key(b.Min.Z); z <= Key(b.Max.Z); z++)
                    {
                        if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<Box>();
                        list.Add(b);
                    }
                }
            }
        }

        public Box? FirstOverlap(Vector3 min, Vector3 max)
        {
            for (int x = Key(min.X); x <= Key(max.X); x++)
            {
                for (int z = Key(min.Z); z <= Key(max.Z); z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list)) continue;
                    foreach (var b in list)
                    {
                        if (b.Overlaps(min, max)) return b;
                    }
                }
            }
            return null;
        }

        private static int Key(float v) => (int)MathF.Floor(v / Size);
    }
}
