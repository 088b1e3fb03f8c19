/*
 * Drives the whole game by script, one screen per row, and presses Escape once on each. A row
 * supplies the keys that reach the screen and the expectations that must hold afterwards. The test
 * then compares the clock with the pause menu: time stands still when the menu is open and runs at
 * normal speed when it is not. Where the menu opened, a second Escape must close it and restart
 * the clock.
 */
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Content;

/// <summary>Escape backs out one level on every screen, and only the pause menu ever holds the game clock.</summary>
public sealed class EscapeTests
{
    /// <summary>
    /// Goes from the first screen through the menus into the city. The wait of 4.2 outlasts both
    /// loading and the cover, which is still active at 3.2 in the city cover row.
    /// </summary>
    private const string ToCity = "key Escape tap\nkey Enter tap\nkey 3 tap\nkey Enter tap\nwait 4.2";
    private const string PauseOpen = "expect active Settings_Pause(Clone)";

    /// <summary>
    /// Each row holds a name for failure messages, the script that reaches the screen, and what to
    /// expect after one Escape. Rows that change scene step a frame or wait first, because the
    /// expectation is read after the change has had time to happen.
    /// </summary>
    public static TheoryData<string, string, string> Screens => new()
    {
        { "first visit", "", "expect inactive Panel_Info(Clone)\nexpect active Panel_Main\nexpect inactive Panel_Exit(Clone)" },
        { "title panel", "key Escape tap", "expect active Panel_Exit(Clone)" },
        { "exit dialog", "key Escape tap\nkey Escape tap", "expect inactive Panel_Exit(Clone)\nexpect active Panel_Main" },
        { "settings", "key Escape tap\nkey S tap", "expect inactive Settings(Clone)\nexpect active Panel_Main\nexpect inactive Panel_Exit(Clone)" },
        { "garage", "key Escape tap\nkey G tap", "expect inactive Panel_Garage\nexpect active Panel_Main" },
        { "tuning", "key Escape tap\nkey T tap", "expect inactive Panel_Tuning\nexpect active Panel_Garage" },
        { "character shop", "key Escape tap\nkey G tap\nkey C tap", "expect inactive Panel_Characters\nexpect active Panel_Garage" },
        { "mode panel", "key Escape tap\nkey Enter tap", "expect inactive Panel_Mode\nexpect active Panel_Main\nexpect inactive Panel_Exit(Clone)" },
        { "missions panel", "key Escape tap\nkey Enter tap\nkey 2 tap", "expect inactive Panel_Missions\nexpect active Panel_Mode" },
        { "time of day panel", "key Escape tap\nkey Enter tap\nkey 3 tap", "expect inactive Panel_Time\nexpect active Panel_Mode" },
        { "level grid", "key Escape tap\nkey Enter tap\nkey 1 tap", "frames 1\nexpect scene MainMenu" },
        { "loading", "key Escape tap\nkey Enter tap\nkey 3 tap\nkey Enter tap\nwait 1", "expect scene Loading\nwait 2.1\nexpect scene City_Day" },
        { "city cover", "key Escape tap\nkey Enter tap\nkey 3 tap\nkey Enter tap\nwait 3.2", "expect active Gameplay_Loading(Clone)\n" + PauseOpen },
        { "city", ToCity, PauseOpen },
        { "city in a car", ToCity + "\nplace Player at Entry_Trigger\nwait 0.2\nkey E tap\nexpect active Car_Buttons", PauseOpen + "\nexpect active Car_Buttons" },
        { "pause menu", ToCity + "\nkey P tap", "expect inactive Settings_Pause(Clone)\nexpect scene City_Day" },
        { "loading the main menu", ToCity + "\nkey P tap\nkey Q tap", "expect scene Loading_MainMenu\nwait 3.1\nexpect scene MainMenu" },
        { "race shell", "key Escape tap\nload Race_Test\nwait 1.1", PauseOpen },
        { "race board", "key Escape tap\nload Race_Test\nwait 1.1\nkey W tap", "frames 1\nexpect scene Loading_MainMenu" },
    };

    /// <summary>
    /// Each row launches its own game, so a pause or scene change cannot leak into the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Escape_backs_out_one_level(string screen, string script, string afterEscape)
    {
        var host = Launch.Game();
        // The wait and the two closing frames let the start and the last key press settle before
        // Escape is sent.
        Script.Run(host, "wait 2.05\n" + script + "\nframes 2");
        Script.Run(host, "key Escape tap\n" + afterEscape);
        // A menu that was never created and one that is inactive both count as closed.
        bool paused = host.World.Find("Settings_Pause(Clone)") is { ActiveInHierarchy: true };
        Assert.True(host.World.Clock.TimeScale == (paused ? 0f : 1f), $"{screen}: clock at {host.World.Clock.TimeScale} with the pause menu {(paused ? "open" : "closed")}");
        // Only screens where Escape opened the pause menu go on to the closing check.
        if (!paused) return;
        Script.Run(host, "key Escape tap\nexpect inactive Settings_Pause(Clone)");
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }
}
