/*
 * Checks the list of slowest frames a SceneFrameStats keeps and the text that describes them. For
 * each frame the tests first add its time to Work and then offer it to ConsiderSlow with its
 * stages and part times.
 */
using Roadtown.Desktop.Hosting;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Hosting;

public sealed class SlowFrameTests
{
    [Fact]
    public void A_scene_keeps_its_five_slowest_frames_slowest_first_with_the_biggest_part_of_each()
    {
        var scene = new SceneFrameStats("City_Day");
        var parts = new ScenePartTimes();
        double[] frames = { 9, 30, 8, 12, 50, 7, 11, 40, 10, 13 };
        foreach (double ms in frames)
        {
            scene.Work.Add(ms);
            scene.ConsiderSlow(ms, new FirstFrameStages(1, ms / 2, 0.1, ms / 3), parts);
        }
        Assert.Equal(new double[] { 50, 40, 30, 13, 12 }, scene.Slowest.Select(f => f.Milliseconds));
        // ConsiderSlow is given no number; frames count from 1 in the order fed, so the 50 ms
        // frame, fifth in the array, is #5.
        Assert.Equal(new[] { 5, 8, 2, 10, 4 }, scene.Slowest.Select(f => f.Number));
        Assert.StartsWith("slowest frames: #5 50.0 ms (update 1.0, scene 25.0 of which ", scene.SlowestSummary(), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_frames_there_is_nothing_to_name() =>
        Assert.Equal("slowest frames: none", new SceneFrameStats("Title").SlowestSummary());

    [Fact]
    public void A_slow_frame_names_the_garbage_collections_that_fell_in_it()
    {
        var scene = new SceneFrameStats("City_Day");
        scene.Work.Add(40);
        // The counts print as 1/1/0. The second call passes none, and its text then ends without a
        // collections part.
        scene.ConsiderSlow(40, new FirstFrameStages(30, 5, 0.1, 4), new ScenePartTimes(), new CollectionCounts(1, 1, 0));
        scene.Work.Add(20);
        scene.ConsiderSlow(20, new FirstFrameStages(2, 5, 0.1, 4), new ScenePartTimes());
        Assert.EndsWith("present 4.0, collections 1/1/0)", scene.Slowest[0].ToString(), StringComparison.Ordinal);
        Assert.EndsWith("present 4.0)", scene.Slowest[1].ToString(), StringComparison.Ordinal);
    }
}
