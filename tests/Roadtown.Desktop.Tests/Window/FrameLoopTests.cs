using Roadtown.Desktop.Hosting;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>
/// The window runs the next update, and works out the next picture's moving meshes, while the GL driver is still filling
/// the last picture: a scripted step still runs exactly one update, a screenshot shows the world as it is now, a scene
/// switched in that update is safe and counted as the scene it was, and a picture drawn from what was worked out ahead
/// is the one drawn without it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameLoopTests
{
    private readonly VirtualDisplay _display;

    public FrameLoopTests(VirtualDisplay display) => _display = display;

    [SkippableFact]
    public void A_scene_switched_while_its_picture_is_drawn_shows_at_once_in_a_screenshot_and_is_timed_as_an_opening()
    {
        Skip.If(_display.Display == null, _display.SkipReason);
        NativeEnvironment.Set("DISPLAY", _display.Display!);
        var log = new MemoryLog();
        var path = Path.Combine(Path.GetTempPath(), $"roadtown-frame-loop-{Environment.ProcessId}.png");
        var ahead = Path.Combine(Path.GetTempPath(), $"roadtown-frame-loop-ahead-{Environment.ProcessId}.png");
        var again = Path.Combine(Path.GetTempPath(), $"roadtown-frame-loop-again-{Environment.ProcessId}.png");
        using (var host = new WindowedHost(new SceneSwitchGame(), new WindowedHostOptions
        {
            Store = new MemoryPreferenceStore(),
            Sound = false,
            Log = log,
            Exceptions = ExceptionPolicy.Rethrow,
        }))
        {
            for (int i = 0; i < SceneSwitchGame.FramesBeforeSwitch; i++) host.StepFrame();
            Assert.Equal(SceneSwitchGame.FramesBeforeSwitch, host.World.FrameCount);
            Assert.Equal(SceneSwitchGame.Arrived, host.World.Scenes.ActiveScene);
            host.Screenshot(path);
            host.StepFrame();
            host.StepFrame();

            Assert.Equal(SceneSwitchGame.FramesBeforeSwitch + 2, host.World.FrameCount);
            var opening = Assert.Single(host.FirstFrames.Openings);
            Assert.Equal(SceneSwitchGame.Arrived, opening.Scene);
            var frames = host.PerScene.Scenes.ToDictionary(s => s.Scene, s => s.Work.Count);
            Assert.Equal(SceneSwitchGame.FramesBeforeSwitch, frames[SceneSwitchGame.Waiting]);
            Assert.Equal(2, frames[SceneSwitchGame.Arrived]);
            // the first is drawn from what the last step worked out ahead, the second from scratch
            host.Screenshot(ahead);
            host.Screenshot(again);
        }
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        var picture = Picture.Load(path);
        var corner = picture[4, 4];
        Assert.True(corner.G > 150 && corner.R < 80, $"the screenshot after the switch shows ({corner.R}, {corner.G}, {corner.B}), not the green of the scene switched to");
        static bool Cube(Raylib_cs.Color c) => c.R > 90 && c.B > 90;
        int cube = Picture.Load(ahead).Count(Cube);
        Assert.True(cube > 500, $"the moving cube covers only {cube} pixels");
        Assert.Equal(cube, Picture.Load(again).Count(Cube));
    }
}
