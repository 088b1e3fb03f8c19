/*
 * Decides cell by cell where trees grow, then builds each from a solid trunk and a crown without a
 * collider. Choices come from CellHash, keyed by the cell's coordinates and a number for each
 * purpose, instead of a running random generator. Tree draws its own shape and colour from the
 * same cell plus a salt, which tells apart the trees of one cell. Palm shares Trunk but has fixed
 * sizes, and its caller supplies the parent.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Scenery;

/// <summary>Trees in the parks, on some verges and in some back gardens: a solid trunk under a round or pointed crown.</summary>
internal static class TreeBuilder
{
    private const float EdgeMargin = 4f;

    public static void Build(SceneryKit kit)
    {
        var layout = kit.Layout;
        // The largest shift from the centre that still keeps a trunk 4 m inside the cell: 6 m for
        // a 20 m cell.
        float half = layout.CellSize / 2f - EdgeMargin;
        for (int row = 0; row < layout.Rows; row++)
        {
            for (int col = 0; col < layout.Columns; col++)
            {
                var kind = layout[col, row].Kind;
                var centre = layout.CellCentre(col, row);
                switch (kind)
                {
                    case CellKind.Park:
                        Tree(kit, Jitter(centre, col, row, 0, half), col, row, 0);
                        // Salt 1 gives the second park tree a position, size and colour of its
                        // own; with salt 0 it would repeat the first.
                        if (CellHash.Unit(col, row, 40) < 0.45f) Tree(kit, Jitter(centre, col, row, 1, half), col, row, 1);
                        break;
                    case CellKind.Open when OpenCellHasTree(col, row):
                        Tree(kit, Jitter(centre, col, row, 2, half), col, row, 2);
                        break;
                    case CellKind.House when CellHash.Unit(col, row, 42) < 0.25f:
                        var frame = new CellFrame(centre, StreetFacing.Yaw(layout, col, row));
                        // The frame's +Z faces the street, so negative Z puts the tree behind the
                        // house, 4 m from the back edge.
                        Tree(kit, frame.At((CellHash.Unit(col, row, 43) - 0.5f) * 8f, 0, -layout.CellSize / 2f + 4f), col, row, 3);
                        break;
                }
            }
        }
    }

    /// <summary>Whether an open cell (a courtyard or a lot) has its tree; about one in eight does.</summary>
    internal static bool OpenCellHasTree(int col, int row) => CellHash.Unit(col, row, 41) < 0.12f;

    /// <summary>
    /// Maps a hash from 0..1 to -half..half on each axis: 0.75 with a half of 6 gives +3 m.
    /// </summary>
    private static Vector3 Jitter(Vector3 centre, int col, int row, int salt, float half) =>
        centre + new Vector3((CellHash.Unit(col, row, 50 + salt) * 2f - 1f) * half, 0f, (CellHash.Unit(col, row, 60 + salt) * 2f - 1f) * half);

    /// <summary>
    /// The salt is added to bases ten apart (70, 80, 90, 100), so it must stay within 0 to 9 or two
    /// choices would share a hash.
    /// </summary>
    public static void Tree(SceneryKit kit, Vector3 foot, int col, int row, int salt)
    {
        var parent = kit.Details(foot);
        float trunk = 2.4f + CellHash.Unit(col, row, 70 + salt) * 1.4f;
        var leaves = kit.Materials.Plain(CityPalette.Leaves[CellHash.Pick(col, row, 80 + salt, CityPalette.Leaves.Length)]);
        Trunk(kit, parent, foot, trunk);
        if (CellHash.Unit(col, row, 90 + salt) < 0.3f)
        {
            // The cone's base lies 0.5 m below the trunk's top, which leaves no gap.
            kit.Shape(Mesh.Cone, "Tree_Crown", parent, foot + new Vector3(0, trunk + 3f, 0), new Vector3(3.6f, 7f, 3.6f), leaves);
        }
        else
        {
            float crown = 3.8f + CellHash.Unit(col, row, 100 + salt) * 2f;
            // The flattened sphere also starts below the trunk's top: a 4 m crown is centred 1.4 m
            // above it and reaches 1.8 m down.
            kit.Shape(Mesh.Sphere, "Tree_Crown", parent, foot + new Vector3(0, trunk + crown * 0.35f, 0), new Vector3(crown, crown * 0.9f, crown), leaves);
        }
    }

    public static GameObject Trunk(SceneryKit kit, GameObject parent, Vector3 foot, float height) =>
        SceneryKit.Solid(kit.Shape(Mesh.Cylinder, "Tree", parent, foot + new Vector3(0, height / 2f, 0), new Vector3(0.45f, height, 0.45f), kit.Materials.Plain(CityPalette.Trunk)));

    /// <summary>A palm: a tall thin trunk under a flat crown of fronds.</summary>
    public static void Palm(SceneryKit kit, GameObject parent, Vector3 foot)
    {
        Trunk(kit, parent, foot, 7f);
        // The fixed index needs at least three leaf colours in the palette.
        kit.Shape(Mesh.Sphere, "Palm_Crown", parent, foot + new Vector3(0, 7.3f, 0), new Vector3(5.5f, 1.4f, 5.5f), kit.Materials.Plain(CityPalette.Leaves[2]));
    }
}
