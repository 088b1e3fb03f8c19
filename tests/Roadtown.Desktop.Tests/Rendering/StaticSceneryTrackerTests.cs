/*
 * Checks how static mesh renderers are gathered into one batch per cell, and which boxes are
 * picked as blocks that hide others. Tests place objects in the world through Piece, then call
 * Update, which gives the tracker the world's rendering state and two lists to fill with the
 * batches that went and came. The tracker remembers its batches between calls, so the order of
 * changes and updates within a test matters. xUnit makes a new instance for each case, so world,
 * tracker and lists start empty.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class StaticSceneryTrackerTests
{
    private readonly World _world = new();
    private readonly StaticSceneryTracker _tracker = new();
    private readonly List<StaticBatch> _removed = new();
    private readonly List<StaticBatch> _added = new();

    private GameObject Piece(Vector3 at, bool isStatic = true)
    {
        var o = _world.CreateObject("Piece");
        o.Transform.Position = at;
        o.Add<MeshRenderer>(r => r.Static = isStatic);
        return o;
    }

    /// <summary>
    /// Both lists are emptied first, so after each call they hold only the changes of that call.
    /// </summary>
    private bool Update()
    {
        _removed.Clear();
        _added.Clear();
        return _tracker.Update(_world.Rendering, _removed, _added);
    }

    [Fact]
    public void Only_static_visible_pieces_are_merged()
    {
        Piece(new Vector3(1, 0, 1));
        Piece(new Vector3(2, 0, 2), isStatic: false);
        Piece(new Vector3(3, 0, 3)).GetComponent<MeshRenderer>()!.Visible = false;
        Assert.True(Update());
        Assert.Equal(1, _tracker.MemberCount);
        Assert.Single(_added);
    }

    [Fact]
    public void Nothing_is_merged_again_until_the_static_set_changes()
    {
        Piece(new Vector3(1, 0, 1));
        Assert.True(Update());
        Assert.False(Update());
        _world.Frame(0.016f);
        Assert.False(Update());
    }

    [Fact]
    public void A_change_remerges_only_its_own_cell()
    {
        // Four cells along X keeps this piece out of the cell near the origin, whose CellX is 0.
        var far = new Vector3(StaticBatcher.CellSize * 4, 0, 0);
        Piece(new Vector3(1, 0, 1));
        var remote = Piece(far);
        Update();
        Assert.Equal(2, _tracker.Batches.Count);
        var untouched = _tracker.Batches.Single(b => b.Key.CellX == 0);

        _world.Destroy(remote);
        _world.Frame(0.016f);
        Assert.True(Update());
        Assert.Single(_removed);
        Assert.Empty(_added);
        // Same compares references: the near cell must keep its very batch object, not an equal
        // one built again.
        Assert.Same(untouched, Assert.Single(_tracker.Batches));

        Piece(far + Vector3.One);
        Assert.True(Update());
        Assert.Single(_added);
        Assert.Empty(_removed);
        Assert.Contains(untouched, _tracker.Batches);
    }

    [Theory]
    [InlineData(MeshKind.Cube, 10, 20, 8, 1f, 1)]
    [InlineData(MeshKind.Cube, 50, 20, 8, 1f, 3)]        // a long block in pieces
    [InlineData(MeshKind.Cube, 10, 2, 8, 1f, 0)]         // a thin slab hides too little
    [InlineData(MeshKind.Cube, 10, 20, 8, 0.5f, 0)]      // see-through
    [InlineData(MeshKind.Sphere, 10, 10, 10, 1f, 0)]     // only boxes are used
    public void Big_opaque_boxes_are_blocks_that_hide_others(MeshKind kind, float x, float y, float z, float alpha, int blocks)
    {
        var o = Piece(new Vector3(5, 0, 5));
        o.Transform.LocalScale = new Vector3(x, y, z);
        var r = o.GetComponent<MeshRenderer>()!;
        r.Mesh = kind == MeshKind.Cube ? Mesh.Cube : Mesh.Sphere;
        r.Material = new Material(Color.White.WithAlpha(alpha));
        Update();
        Assert.Equal(blocks, _tracker.Occluders.Count);
        // the pieces fill the block: their volumes add up to it
        float volume = _tracker.Occluders.Sum(b => b.World.GetDeterminant());
        // The determinant of a block's world matrix is its volume, so the three pieces of the 50 x
        // 20 x 8 box must add up to 8000, compared to one decimal.
        Assert.Equal(blocks == 0 ? 0 : x * y * z, volume, 1);
    }
}
