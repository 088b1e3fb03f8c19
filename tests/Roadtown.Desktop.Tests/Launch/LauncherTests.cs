/*
 * Runs the launcher in-process through Launcher.Run, with string writers in place of the console
 * streams and a delegate that answers whether there is a display. The tests then compare the exit
 * code and look for key phrases on the output or error stream. Script tests write their script
 * into a temporary folder, which the constructor makes and Dispose deletes.
 */
using Roadtown.Desktop.Launch;

namespace Roadtown.Desktop.Tests.Launch;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case its own
    /// folder and parallel runs cannot collide.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"roadtown-launch-{Guid.NewGuid():N}");

    public LauncherTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_bad_option_prints_the_problem_and_exits_with_code_2()
    {
        var (code, _, error) = Run(new[] { "--bogus" });
        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.Contains("--bogus", error, StringComparison.Ordinal);
        Assert.Contains("--help", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_window_is_not_opened_and_the_exit_code_is_3()
    {
        // No arguments means the normal windowed start, the case that needs a display.
        var (code, _, error) = Run(Array.Empty<string>(), hasDisplay: false);
        Assert.Equal(ExitCodes.NoDisplay, code);
        Assert.Contains("no display", error, StringComparison.Ordinal);
        Assert.Contains("--headless", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--keys")]
    [InlineData("--help")]
    public void The_controls_are_printed_without_a_display(string flag)
    {
        // With no display, success shows that these flags are answered without needing one; a
        // windowed start would end with NoDisplay here.
        var (code, output, _) = Run(new[] { flag }, hasDisplay: false);
        Assert.Equal(ExitCodes.Success, code);
        Assert.Contains("Enter / leave a vehicle", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("wait 0.5\nexpect scene Title\n", ExitCodes.Success, "script finished")]
    [InlineData("wait 0.5\nexpect scene Nowhere\n", ExitCodes.Failure, "expected scene 'Nowhere'")]
    public void A_headless_script_runs_the_game_and_its_result_is_the_exit_code(string script, int expected, string said)
    {
        var path = Path.Combine(_folder, "script.txt");
        File.WriteAllText(path, script);
        // The missing display must not matter to a headless run, so the exit code can only come
        // from the script's own result.
        var (code, output, error) = Run(new[] { "--headless", "--script", path }, hasDisplay: false);
        Assert.Equal(expected, code);
        // a failure is reported on the error stream, the rest of the run on the output
        Assert.Contains(said, expected == ExitCodes.Success ? output : error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_script_with_stats_prints_the_frame_times_overall_and_per_scene()
    {
        var path = Path.Combine(_folder, "script.txt");
        File.WriteAllText(path, "frames 30\n");
        var (code, output, _) = Run(new[] { "--headless", "--stats", "--script", path }, hasDisplay: false);
        Assert.Equal(ExitCodes.Success, code);
        // The script runs 30 frames and the game stays in its Title scene, so the overall count
        // and the count for that scene are both 30.
        Assert.Contains("frames: 30, frame time median", output, StringComparison.Ordinal);
        Assert.Contains("stage medians: update", output, StringComparison.Ordinal);
        Assert.Contains("scene Title: 30 frames", output, StringComparison.Ordinal);
    }

    private static (int Code, string Output, string Error) Run(string[] args, bool hasDisplay = true)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // The display check is handed in as a delegate, so the result does not depend on the
        // machine that runs the tests.
        int code = Launcher.Run(args, output, error, () => hasDisplay);
        return (code, output.ToString(), error.ToString());
    }
}
