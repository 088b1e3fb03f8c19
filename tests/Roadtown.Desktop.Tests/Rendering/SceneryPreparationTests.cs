/*
 * Drives SceneryPreparation through its life: a builder fills a world, a worker merges it into
 * units, Upload hands batches over within a time budget, and then either Finish returns the units
 * or Release gives the batches back. Lists stand in for the graphics card, and a counter for the
 * clock, so the slices come out the same on any machine.
 */
using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

/// <summary>Scenery merged on a worker thread before its scene opens, uploaded a slice at a time.</summary>
public sealed class SceneryPreparationTests
{
    private const int Units = 7;

    /// <summary>Seven groups of one box each: seven units of one batch.</summary>
    private static void Scenery(World world)
    {
        for (int i = 0; i < Units; i++)
        {
            var group = world.CreateObject("Group " + i);
            var box = world.CreateObject("Box", group);
            box.Transform.Position = new Vector3(i * 3, 0, 0);
            box.Add<MeshRenderer>(r => r.Static = true);
        }
    }

    /// <summary>
    /// Waits until the worker has merged the seven units, so that the slices counted later depend
    /// on the budget alone and not on the worker's speed.
    /// </summary>
    private static SceneryPreparation Merged(Action<StaticBatch>? fill = null)
    {
        var preparation = new SceneryPreparation("Scene", Scenery, fill: fill);
        Assert.True(SpinWait.SpinUntil(() => preparation.UnitsMerged == Units, TimeSpan.FromSeconds(30)), "the merging never ended");
        return preparation;
    }

    [Fact]
    public void Each_frame_uploads_only_what_fits_in_its_budget_until_everything_is_up()
    {
        var preparation = Merged();
        double now = 0;
        // every look at the clock finds a millisecond gone: a 2.5 ms budget holds three uploads
        double Clock() => now += 1;
        var uploaded = new List<StaticBatch>();
        var slices = new List<int>();
        while (!preparation.IsReady) slices.Add(preparation.Upload(uploaded.Add, 2.5, Clock));

        // Seven batches at three a frame leave one for the last frame.
        Assert.Equal(new[] { 3, 3, 1 }, slices);
        Assert.Equal(Units, uploaded.Distinct().Count());
        Assert.Equal(3, preparation.UploadFrames);
        // With nothing left to upload, Finish must only hand over the units and never call back.
        var units = preparation.Finish(b => Assert.Fail("everything was up already"));
        Assert.Equal(uploaded.ToHashSet(), units.Values.SelectMany(u => u.Batches).ToHashSet());
    }

    [Fact]
    public void Opening_the_scene_finishes_the_merging_and_uploads_the_rest()
    {
        // Nothing waits for the worker here, so Finish has to see the merging through whatever
        // state it is in.
        var preparation = new SceneryPreparation("Scene", Scenery);
        var uploaded = new List<StaticBatch>();
        var units = preparation.Finish(uploaded.Add);
        Assert.Equal(Units, units.Count);
        Assert.Equal(Units, uploaded.Count);
        Assert.Null(preparation.Failure);
    }

    [Fact]
    public void A_preparation_let_go_gives_back_every_upload_once_and_does_nothing_more()
    {
        var preparation = Merged();
        var uploaded = new List<StaticBatch>();
        double now = 0;
        // The clock moves 1 ms a look, so a budget of 1.5 ms lets two uploads through and leaves
        // five batches waiting.
        preparation.Upload(uploaded.Add, 1.5, () => now += 1);
        Assert.Equal(2, uploaded.Count);

        var unloaded = new List<StaticBatch>();
        preparation.Release(unloaded.Add);
        // The second call must add nothing, or a batch would be unloaded twice.
        preparation.Release(unloaded.Add);
        Assert.Equal(uploaded, unloaded);
        Assert.Equal(0, preparation.Upload(uploaded.Add, 100, () => now += 1));
        Assert.Empty(preparation.Finish(uploaded.Add));
        Assert.Equal(2, uploaded.Count);
    }

    [Fact]
    public void Batches_laid_out_on_the_worker_and_never_uploaded_are_given_back_too()
    {
        var filled = new List<StaticBatch>();
        var preparation = Merged(b =>
        {
            // The fill callback runs on the worker, so the list is locked while it grows.
            lock (filled) filled.Add(b);
        });
        Assert.Equal(Units, filled.Count);
        double now = 0;
        preparation.Upload(_ => { }, 1.5, () => now += 1);

        var unloaded = new List<StaticBatch>();
        preparation.Release(unloaded.Add);
        // Two batches were uploaded and five only filled; the set shows that all seven come back,
        // and the count below that none comes twice.
        Assert.Equal(filled.ToHashSet(), unloaded.ToHashSet());
        Assert.Equal(Units, unloaded.Count);
    }

    [Fact]
    public void Scenery_that_cannot_be_built_says_so_and_hands_over_nothing()
    {
        var preparation = new SceneryPreparation("Broken", _ => throw new InvalidOperationException("no map"));
        // An exception in the builder does not escape from Finish: the result is empty and Failure
        // carries the scene's name and the message.
        Assert.Empty(preparation.Finish(_ => Assert.Fail("nothing to upload")));
        Assert.Contains("'Broken'", preparation.Failure);
        Assert.Contains("no map", preparation.Failure);
    }
}
