/*
 * Runs the built game as a separate process and judges it by its exit code, its printed output and
 * the screenshots it leaves behind. Each test prepares its inputs in its own temporary folder,
 * calls RunGame with environment variables and arguments, then checks the results. The tests that
 * need a window take their DISPLAY value from the shared VirtualDisplay and are skipped with its
 * reason when there is none. The test for a missing display needs no server and blanks the
 * variables instead.
 */
using System.Diagnostics;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>The real game executable opens its window on a virtual display, draws the first scene and saves a screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExecutableSmokeTests : IDisposable
{
    private readonly VirtualDisplay _display;
    /// <summary>
    /// xUnit creates a new instance of the class for every test, so the random name gives each test
    /// a folder of its own, which Dispose removes with everything the game wrote there.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"roadtown-smoke-{Guid.NewGuid():N}");

    public ExecutableSmokeTests(VirtualDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_game_starts_sizes_its_window_draws_its_first_scene_and_saves_a_screenshot_where_asked()
    {
        Skip.If(_display.Display == null, _display.SkipReason);
        // Nothing here creates the "shots" folder, so the test also requires the game to make
        // missing folders on the way to the screenshot.
        var shot = Path.Combine(_folder, "shots", "title.png");
        var (code, output) = RunGame(new Dictionary<string, string> { ["DISPLAY"] = _display.Display! },
            "--screenshot", shot, "--after", "1.5", "--data-dir", Path.Combine(_folder, "data"), "--stats");
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.Contains("frame time median", output, StringComparison.Ordinal);
        var picture = Picture.Load(shot);
        // the title scene sizes the window to 70 % of the display (896×504 on a 1280×720 screen)
        Assert.InRange(picture.Width, 600, 1280);
        Assert.InRange(picture.Height, 330, 720);
        // A window that was only cleared to one colour would count as 1, so more than 20 shows
        // that something was really drawn.
        Assert.True(picture.DistinctColours() > 20, $"the screenshot has only {picture.DistinctColours()} colours");
    }

    [SkippableFact]
    public void A_script_drives_the_window_and_takes_its_screenshots()
    {
        Skip.If(_display.Display == null, _display.SkipReason);
        var shot = Path.Combine(_folder, "scripted.png");
        var script = Path.Combine(_folder, "script.txt");
        // The path is quoted so that a space in the temporary folder's name does not split it.
        File.WriteAllText(script, $"wait 0.5\nscreenshot \"{shot}\"\nexpect scene Title\n");
        var (code, output) = RunGame(new Dictionary<string, string> { ["DISPLAY"] = _display.Display! },
            "--script", script, "--width", "1024", "--height", "576", "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.Contains("script finished", output, StringComparison.Ordinal);
        var picture = Picture.Load(shot);
        // The size is asked for on the command line here, so it must match exactly, unlike the
        // range allowed when the scene picks the size.
        Assert.Equal((1024, 576), (picture.Width, picture.Height));
    }

    [SkippableFact]
    public void With_a_sound_device_every_sound_is_made_in_the_background_while_the_game_runs()
    {
        Skip.If(_display.Display == null, _display.SkipReason);
        // a null sound card: the sound library opens it like a real one and discards what is played
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        // ALSA reads .asoundrc from the home directory, so pointing HOME at this folder replaces
        // the default device for the child process alone.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        var (code, output) = RunGame(new Dictionary<string, string> { ["DISPLAY"] = _display.Display!, ["HOME"] = home },
            "--screenshot", Path.Combine(_folder, "sound.png"), "--after", "3", "--data-dir", Path.Combine(_folder, "data"));
        // This comes before the exit code and output checks, so a machine without a usable sound
        // library is reported as skipped and not as failed.
        Skip.If(output.Contains("No audio device", StringComparison.Ordinal), "the sound library (libasound2) cannot open even a null sound card here");
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.Matches(@"\d+ sounds made in", output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_code_3()
    {
        // Both variables are blanked because either an X11 or a Wayland display inherited from the
        // developer's session could let the window open.
        var (code, output) = RunGame(new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" }, "--data-dir", Path.Combine(_folder, "data"));
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(3, code);
        Assert.Contains("no display", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Starts the game through the dotnet host and returns its exit code with standard output
    /// followed by standard error. A run that exceeds the limit returns -1 with a message, which
    /// the callers' exit code assertions then show.
    /// </summary>
    private static (int Code, string Output) RunGame(Dictionary<string, string> environment, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Roadtown.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // The child's environment begins as a copy of this process's own, so only the named
        // variables differ.
        foreach (var (k, v) in environment) start.Environment[k] = v;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. If they were read only after the wait, a full
        // pipe could block the game and the wait would run to its limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not finish within two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
