using Roadtown.Content;
using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;

namespace Roadtown.Game.Tests.Support;

/// <summary>Starts the real game headless, as a fresh launch.</summary>
internal static class Launch
{
    public static HeadlessHost Game(IPreferenceStore? store = null, FakeDeviceServices? device = null, float frameTime = 1f / 60f,
        Action? beforeLaunch = null, bool reset = false, bool addCoins = false, Action<World>? configure = null, int seed = 12345) =>
        new(new RoadtownGame { ResetProgress = reset, AddCoins = addCoins, Configure = configure }, new HeadlessOptions
        {
            Store = store ?? new MemoryPreferenceStore(),
            Device = device ?? new FakeDeviceServices(),
            FrameTime = frameTime,
            BeforeLaunch = beforeLaunch,
            Seed = seed,
        });

    /// <summary>Launches and runs until the main menu is up (with the first-visit panel closed).</summary>
    public static HeadlessHost ToMainMenu(IPreferenceStore? store = null, FakeDeviceServices? device = null, Action? beforeLaunch = null)
    {
        var host = Game(store, device, beforeLaunch: beforeLaunch);
        Script.Run(host, """
            wait 2.05
            expect scene MainMenu
            """);
        var info = host.World.Find("Panel_Info(Clone)");
        if (info != null) Script.Run(host, "key Escape tap");
        return host;
    }

    /// <summary>Loads a scene directly and runs the frame that builds it.</summary>
    public static void Load(HeadlessHost host, string scene)
    {
        Assert.True(host.World.Scenes.Load(scene), $"scene {scene} is not registered");
        host.StepFrame();
        Assert.Equal(scene, host.World.Scenes.ActiveScene);
    }
}
