/*
 * Runs whole scripts against a small test game on a headless host and judges them by exit code,
 * printed output and the state left in the game. One long script walks through most commands in a
 * single run, a table of short ones covers failures, and the rest look at quitting, messages,
 * loading by name and checking ahead. The game starts in the scene Start, and its Go button leads
 * to Next, which many scripts rely on.
 */
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scripting;

public sealed class ScriptRunnerTests
{
    /// <summary>
    /// A fixed frame time of 0.02 seconds keeps timed commands independent of the speed of the
    /// machine.
    /// </summary>
    private readonly HeadlessHost _host = new(new TestGame(), new HeadlessOptions { Log = new MemoryLog(), FrameTime = 0.02f });
    private readonly StringWriter _output = new();

    private int Run(string script) => new ScriptRunner(_host, _output).Run(script);

    [Fact]
    public void A_script_that_drives_the_game_through_its_button_finishes_with_exit_code_0()
    {
        // The order matters: the checks for Start come before the click, and Sign is active only
        // once Next is open. The first distance check lies exactly on its limit, 2.5 - 2 = 0.5, so
        // the limit is inclusive. Title is then placed from Sign at (1, 2, 3) by (2, 0, -4), which
        // gives (3, 2, -1).
        const string script = """
            # the title screen
            expect scene Start
            expect text Title Start screen
            expect field TestGameState.clicks 0
            click Go
            expect scene Next
            expect text Title "Next scene"
            expect field TestGameState.clicks 1
            expect field TestGameState.last_button Go
            expect pref visits 1
            expect active Sign
            expect inactive Go
            wait 0.5
            frames 3
            key space tap
            hold E 0.1
            pointer 10 10 down
            pointer 10 10 up
            tilt 0.3
            set date 2026-02-03
            set language fr
            place Sign 1 2 3
            expect near Sign 1 2.5 3 0.5
            place Title at Sign 2 0 -4
            expect near Title 3 2 -1 0.01
            print scene
            print objects Si
            screenshot shot.png
            """;

        Assert.Equal(0, Run(script));

        var text = _output.ToString();
        Assert.Contains("scene: Next", text, StringComparison.Ordinal);
        Assert.Contains("object Sign at (1, 2, 3)", text, StringComparison.Ordinal);
        Assert.Contains("script finished", text, StringComparison.Ordinal);
        // The day and language set by the script have to reach the host's device, where the game
        // reads them.
        Assert.Equal(3, _host.Device.Now.Day);
        Assert.Equal("fr", _host.Device.Language);
    }

    [Fact]
    public void A_button_can_be_clicked_by_the_operation_it_is_bound_to()
    {
        // Gives a class and method instead of the object name Go. No frames line is needed,
        // because the click has taken effect by the time the next line runs.
        Assert.Equal(0, Run("click StartMenu.Button_Go\nexpect scene Next"));
    }

    public static TheoryData<string, int, string> Failures => new()
    {
        { "frames 1\njump 3", 2, "unknown command 'jump'" },
        { "wait soon", 1, "'soon' is not a number" },
        { "frames\n", 1, "usage: frames N" },
        { "frames 1\nexpect scene Next", 2, "expected scene 'Next' but it is 'Start'" },
        { "expect text Title Nope", 1, "expected text of 'Title' to be \"Nope\" but it is \"Start screen\"" },
        { "expect active Sign", 1, "expected 'Sign' to be active but it is missing" },
        { "expect field TestGameState.nothing 1", 1, "Class TestGameState has no process-wide field 'nothing'." },
        { "\n\nclick Nope", 3, "no active button 'Nope'" },
        { "click Hidden", 1, "button 'Hidden' is covered by 'Popup' at its centre" },
        { "click Locked", 1, "button 'Locked' is not interactable" },
        { "frames 2\nclick Broken", 2, "the game failed: System.InvalidOperationException: the menu is broken" },
        { "key hyperspace down", 1, "'hyperspace' is not a key" },
        { "print \"open", 1, "a quoted word is not closed" },
        { "place Nobody 1 2 3", 1, "no active object 'Nobody'" },
        { "load Nowhere", 1, "no scene 'Nowhere'" },
        { "place Title 1 2 3\nexpect near Title 1 2 7 3.5", 2, "expected 'Title' within 3.5 of (1, 2, 7) but it is at (1, 2, 3), 4 away" },
        { "expect near Nobody 0 0 0 1", 1, "no active object or component 'Nobody'" },
        { "expect near Title 0 0 0 -1", 1, "'-1' is not a distance of 0 or more" },
        { "expect near Title 0 0 0", 1, "usage: expect near NAME X Y Z DISTANCE" },
        { "print", 1, "usage: print scene|pref|field|objects ..." },
        { "set colour red", 1, "unknown setting 'colour'" },
        { "expect visible Sign", 1, "unknown expectation 'visible'" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_line_stops_the_script_with_exit_code_1_and_its_number(string script, int line, string reason)
    {
        Assert.Equal(1, Run(script));
        // The reason is matched as part of the output, since good lines before the failure may
        // already have printed something.
        Assert.Contains($"script failed at line {line}: {reason}", _output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("click Quit")]
    [InlineData("key Q tap")]
    public void A_script_may_end_by_quitting_the_game_and_still_check_what_it_left(string quit)
    {
        // Checks after the quit still work because they only read state and need no further frame.
        Assert.Equal(0, Run(quit + "\nexpect pref quits 1\nexpect scene Start"));
        Assert.True(_host.Device.QuitRequested);
        Assert.Contains("script finished", _output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void No_frame_runs_after_the_game_has_quit()
    {
        Assert.Equal(1, Run("click Quit\nexpect pref quits 1\nwait 1"));
        Assert.Contains("script failed at line 3: the game has quit", _output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_named_message_reaches_the_components_of_its_object()
    {
        // The message runs the button's method without a click. The button's name is recorded at
        // once, but the scene changes only at the end of a frame, hence the frames line before the
        // last check.
        Assert.Equal(0, Run("send Canvas Button_Go\nexpect field TestGameState.last_button Go\nframes 1\nexpect scene Next"));
    }

    [Fact]
    public void A_message_nobody_answers_is_a_failure()
    {
        // A message without a receiver fails, so a misspelt method name in a script cannot pass
        // unnoticed.
        Assert.Equal(1, Run("send Canvas Button_Nowhere"));
        Assert.Contains("script failed at line 1: nothing on 'Canvas' answers 'Button_Nowhere'", _output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_can_be_opened_by_its_name()
    {
        Assert.Equal(0, Run("load Next\nexpect scene Next\nexpect text Title \"Next scene\""));
    }

    [Fact]
    public void Every_line_is_checked_before_the_first_one_runs()
    {
        Assert.Equal(1, Run("click Go\nbogus"));
        Assert.Equal("Start", _host.World.Scenes.ActiveScene);
        // This counter is process-wide, not part of the host, so it has to be back at 0 when a
        // test starts for this check to mean anything.
        Assert.Equal(0, TestGameState.clicks);
    }
}
