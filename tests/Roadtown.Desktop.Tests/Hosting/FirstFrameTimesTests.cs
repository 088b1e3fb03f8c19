/*
 * Checks how FirstFrameTimes turns a stream of presented pictures into the wait between a loading
 * screen and the scene it opens. Each call gives the scene's name, a flag, a time in milliseconds
 * and the frame's stages. Loads of the same scene share one entry in Openings, which keeps each
 * wait and reports the worst.
 */
using Roadtown.Desktop.Hosting;

namespace Roadtown.Desktop.Tests.Hosting;

public sealed class FirstFrameTimesTests
{
    /// <summary>
    /// The summary below shows the order: first update, scene, interface, present, then scenery,
    /// maps and moving.
    /// </summary>
    private static readonly FirstFrameStages Stages = new(60, 30, 2, 3, 12, 8, 6);

    [Fact]
    public void The_wait_runs_from_the_loading_screens_last_picture_to_the_first_of_the_scene_it_opened()
    {
        var times = new FirstFrameTimes();
        times.Presented("MainMenu", false, 0, Stages);
        times.Presented("Loading", false, 10, Stages);
        times.Presented("Loading", true, 30, Stages);
        times.Presented("Loading", true, 75, Stages);
        // The wait counts from here: 180 - 80 = 100. The slowest loading frame is the gap from 30
        // to 75, so 45.
        times.Presented("Loading", true, 80, Stages);
        times.Presented("City_Day", false, 180, Stages);
        times.Presented("City_Day", false, 300, Stages);

        var opening = Assert.Single(times.Openings);
        Assert.Equal("City_Day", opening.Scene);
        Assert.Equal(100, opening.Worst);
        Assert.Equal(45, opening.SlowestLoadingFrame);
        Assert.Equal(
            "first frame of City_Day: 100 ms after the loading screen; that frame: the scene's first update 60 ms, scene 30 ms (scenery 12 ms, maps 8 ms, moving 6 ms), interface 2 ms, present 3 ms; the loading screen's slowest frame 45 ms",
            opening.Summary());
    }

    [Fact]
    public void Scenes_not_opened_from_a_loading_screen_are_not_counted_and_repeated_loads_give_the_worst()
    {
        var times = new FirstFrameTimes();
        times.Presented("Title", false, 0, Stages);
        times.Presented("MainMenu", false, 500, Stages);
        double t = 1000;
        // City_Day opens three times from Loading, with a worst wait of 140 and a median of 120.
        // MainMenu follows City_Day directly, so it makes no entry.
        foreach (var wait in new[] { 120.0, 90, 140 })
        {
            times.Presented("Loading", true, t, Stages);
            times.Presented("City_Day", false, t + wait, Stages);
            times.Presented("MainMenu", false, t + 500, Stages);
            t += 1000;
        }

        var opening = Assert.Single(times.Openings);
        Assert.Equal(140, opening.Worst);
        Assert.Equal(3, opening.Waits.Count);
        Assert.Contains("140 ms after the loading screen, the worst of 3 loads (median 120 ms)", opening.Summary());
    }
}
