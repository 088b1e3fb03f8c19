/*
 * Feeds the whole game heavy input on a headless host and then checks that its log holds nothing
 * above or besides plain information. One test uses seeded random input, one flips all keys
 * together on a chosen screen, and one hammers the loading screens through Mash. Start builds each
 * host on the instance's log and store, and AssertNoErrors reads that same log, so it has to be
 * called after the frames have run.
 */
using System.Numerics;
using Roadtown.Content;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Storage;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

/// <summary>A player mashing keys, clicking about and switching windows never makes the game throw or log an error.</summary>
public sealed class KeyMashTests
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    /// <summary>
    /// xUnit creates a new instance for each test case, so no log entry or saved setting passes
    /// from one case to the next.
    /// </summary>
    private readonly MemoryLog _log = new();
    private readonly MemoryPreferenceStore _store = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_keys_clicks_and_focus_changes_from_launch_on(int seed)
    {
        var host = Start();
        // The fixed seed repeats the same input on each run, so a failure can be reproduced from
        // the seed in its message; adding or reordering calls to random changes the sequence.
        var random = new Random(seed);
        var seen = new HashSet<string>();
        host.World.SceneLoaded += name => seen.Add(name);
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            var input = host.World.Input;
            // Makes zero to three key changes a frame, and two in three of them press rather than
            // release, so several keys tend to be held together.
            for (int k = random.Next(4); k > 0; k--) input.SetKey(AllKeys[random.Next(AllKeys.Length)], random.Next(3) > 0);
            if (random.Next(10) == 0)
            {
                input.MovePointer(new Vector2(random.Next(1280), random.Next(720)));
                input.SetPointerButton(random.Next(2) == 0);
            }
            if (random.Next(200) == 0) host.World.SetApplicationPaused(random.Next(2) == 0);
            if (random.Next(300) == 0) input.ReleaseAll();
            host.StepFrame();
        }

        AssertNoErrors($"seed {seed}");
        // Proves that the random input got beyond the menus; without it a run stuck on the first
        // screen would pass.
        Assert.Contains(seen, scene => scene.StartsWith("City_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("main menu", "")]
    [InlineData("city", "key Enter tap\nkey 3 tap\nkey Enter tap\nwait 4.2")]
    [InlineData("pause menu", "key Enter tap\nkey 3 tap\nkey Enter tap\nwait 4.2\nkey P tap")]
    public void Every_key_at_once_again_and_again(string screen, string script)
    {
        var host = Start();
        // Waits for the main menu and taps Escape, then the case's own script walks on to the
        // screen under test.
        Script.Run(host, "wait 2.05\nkey Escape tap\n" + script);
        for (int frame = 0; frame < 600; frame++)
        {
            // Even frames press the keys and odd frames release them, giving 300 full presses over
            // the 600 frames.
            foreach (var key in AllKeys) host.World.Input.SetKey(key, frame % 2 == 0);
            host.StepFrame();
        }

        AssertNoErrors(screen);
    }

    [Fact]
    public void Escape_pause_and_focus_loss_on_every_loading_screen_do_not_stop_the_journey()
    {
        var host = Start();
        Script.Run(host, """
            wait 2.05
            key Escape tap
            key Enter tap
            key 3 tap
            key Enter tap
            expect scene Loading
            """);
        Mash(host, "Loading", Key.Escape, Key.P, Key.Enter, Key.Backspace);
        Script.Run(host, "expect scene City_Day\nwait 1.1\nkey P tap\nexpect active Settings_Pause(Clone)\nclick Settings.MainMenu\nexpect scene Loading_MainMenu");
        Mash(host, "Loading_MainMenu", Key.Escape, Key.P, Key.Enter, Key.Backspace);
        Script.Run(host, "expect scene MainMenu");

        AssertNoErrors("loading screens");
    }

    /// <summary>Every frame of the loading screen: the keys pressed and let go, and the window losing and regaining focus.</summary>
    private static void Mash(HeadlessHost host, string loadingScene, params Key[] keys)
    {
        // Runs until the active scene changes, so it must be called while the loading scene is
        // showing; otherwise it does no mashing at all.
        for (int frame = 0; host.World.Scenes.ActiveScene == loadingScene; frame++)
        {
            // Stops a loading screen that never ends after 600 frames instead of hanging the test
            // run.
            Assert.True(frame < 60 * 10, $"{loadingScene} never finished");
            foreach (var key in keys) host.World.Input.SetKey(key, frame % 2 == 0);
            // Focus is lost on frames 0, 7, 14 and so on, and regained on the frame after each.
            host.World.SetApplicationPaused(frame % 7 == 0);
            host.StepFrame();
        }

        // The scene can change on a frame that left the game paused or keys held, so both are
        // undone and one frame is stepped before the next script runs.
        host.World.SetApplicationPaused(false);
        foreach (var key in keys) host.World.Input.SetKey(key, false);
        host.StepFrame();
    }

    private HeadlessHost Start() => new(new RoadtownGame(), new HeadlessOptions { Store = _store, Log = _log, Device = new FakeDeviceServices() });

    private void AssertNoErrors(string context)
    {
        // Warnings fail the test as well, because anything other than Info is collected.
        var errors = _log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, context + ":\n" + string.Join("\n", errors));
    }
}
