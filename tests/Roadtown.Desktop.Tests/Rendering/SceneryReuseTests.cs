/*
 * Runs StaticSceneryTracker over small worlds and counts what each update adds, removes, reuses
 * and parks. A hidden group's unit is parked with its batches and taken back if its pieces are
 * unchanged; units prepared in another world are matched against the scene in the same way. The
 * tracker and its two lists are fields shared by the helpers, and a batch reported as removed is
 * one the caller may unload.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

/// <summary>Merged scenery taken back instead of merged again: a group switched off and on, and scenery made in another world.</summary>
public sealed class SceneryReuseTests
{
    /// <summary>
    /// Four cells along x, so a piece here lands in a unit of its own, apart from those near the
    /// origin.
    /// </summary>
    private static readonly Vector3 Far = new(StaticBatcher.CellSize * 4, 0, 0);
    private readonly StaticSceneryTracker _tracker = new();
    private readonly List<StaticBatch> _removed = new();
    private readonly List<StaticBatch> _added = new();

    private static GameObject Piece(World world, GameObject parent, Vector3 at, string colour = "#808080")
    {
        var o = world.CreateObject("Piece", parent);
        o.Transform.Position = at;
        o.Add<MeshRenderer>(r =>
        {
            r.Static = true;
            r.Material = new Material(Color.Hex(colour));
        });
        return o;
    }

    /// <summary>
    /// The lists are emptied first, so that they tell of this one update and not of those before
    /// it.
    /// </summary>
    private bool Update(World world, IDictionary<SceneryUnitKey, SceneryUnit>? prepared = null)
    {
        _removed.Clear();
        _added.Clear();
        return _tracker.Update(world.Rendering, _removed, _added, prepared);
    }

    [Fact]
    public void A_group_switched_off_keeps_its_batches_aside_until_it_shows_again_or_is_destroyed()
    {
        var world = new World();
        var structure = world.CreateObject("Structure");
        var district = world.CreateObject("District");
        Piece(world, structure, new Vector3(1, 0, 1));
        Piece(world, district, new Vector3(2, 0, 2));
        Update(world);
        // The structure's piece sits at x = 1 and the district's at x = 2, so the upper bound
        // tells whose batch it is.
        var districtBatches = _added.Where(b => b.BoundsMax.X > 2).ToList();
        Assert.Single(districtBatches);

        district.SetActive(false);
        Assert.True(Update(world));
        // Hiding changes what is drawn but reports nothing as removed, because a parked batch must
        // stay loaded to be shown again without work.
        Assert.Empty(_removed);
        Assert.Empty(_added);
        Assert.DoesNotContain(districtBatches[0], _tracker.Batches);
        Assert.Equal(1, _tracker.ParkedUnits);

        district.SetActive(true);
        Assert.True(Update(world));
        Assert.Empty(_added);
        Assert.Equal(1, _tracker.UnitsReused);
        Assert.Contains(districtBatches[0], _tracker.Batches);

        district.SetActive(false);
        Update(world);
        world.Destroy(district);
        world.Frame(0.016f);
        Update(world);
        // Once its group is destroyed the parked batch can never come back, so only now is it
        // reported for unloading.
        Assert.Equal(districtBatches, _removed);
        Assert.Equal(0, _tracker.ParkedUnits);
    }

    [Fact]
    public void A_group_that_shows_again_changed_is_merged_anew()
    {
        var world = new World();
        var district = world.CreateObject("District");
        var piece = Piece(world, district, new Vector3(2, 0, 2));
        Update(world);
        var first = Assert.Single(_added);

        district.SetActive(false);
        Update(world);
        // The piece moves while its group is hidden, so the parked batch no longer fits: it is
        // removed and another is merged in its place.
        piece.Transform.Position = new Vector3(3, 0, 3);
        district.SetActive(true);
        Update(world);
        Assert.Equal(new[] { first }, _removed);
        Assert.NotSame(first, Assert.Single(_added));
    }

    /// <summary>A small city: one root, two pieces near the origin and one in a far cell.</summary>
    private static void City(World world, bool extra = false, bool moved = false, bool withoutFar = false)
    {
        var root = world.CreateObject("City");
        Piece(world, root, new Vector3(1, 0, 1));
        Piece(world, root, moved ? new Vector3(4, 0, 4) : new Vector3(3, 0, 3));
        if (!withoutFar) Piece(world, root, Far);
        if (extra) Piece(world, root, new Vector3(5, 0, 5), "#2f7d32");
    }

    /// <summary>
    /// The numbers are units reused, batches added and batches removed. An extra piece leaves both
    /// prepared units whole and is merged alone (2, 1, 0). A moved piece spoils the near unit,
    /// which is dropped and merged again (1, 1, 1). Without the far piece its unit has nothing to
    /// match and is only dropped (1, 0, 1).
    /// </summary>
    [Theory]
    [InlineData("the same scenery", false, false, false, 2, 0, 0)]
    [InlineData("a piece more near the origin", true, false, false, 2, 1, 0)]
    [InlineData("a piece near the origin elsewhere", false, true, false, 1, 1, 1)]
    [InlineData("nothing in the far cell", false, false, true, 1, 0, 1)]
    public void Scenery_made_in_another_world_is_kept_where_the_scene_holds_all_its_pieces(
        string scene, bool extra, bool moved, bool withoutFar, int reused, int added, int removed)
    {
        _ = scene;
        var prepared = new SceneryPreparation("City", w => City(w)).Finish(_ => { });
        var made = prepared.Values.SelectMany(u => u.Batches).ToList();
        // One unit holds the two pieces near the origin and the other the far piece.
        Assert.Equal(2, prepared.Count);

        var world = new World();
        City(world, extra, moved, withoutFar);
        Assert.True(Update(world, prepared));
        Assert.Equal(reused, _tracker.UnitsReused);
        Assert.Equal(added, _added.Count);
        Assert.Equal(removed, _removed.Count);
        // Prepared batches that find no use are reported as removed too, so the caller can unload
        // what it uploaded ahead.
        Assert.All(_removed, b => Assert.Contains(b, made));
        // The update empties the dictionary it is given, whether a unit was kept or dropped.
        Assert.Empty(prepared);
        Assert.Equal(3 + (extra ? 1 : 0) - (withoutFar ? 1 : 0), _tracker.MemberCount);
        Assert.Equal(reused + added, _tracker.Batches.Count);
    }
}
