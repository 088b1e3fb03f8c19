/*
 * Runs the launcher in-process with awkward arguments and files, and checks the exit code and
 * which stream the message lands on. Run captures both streams and fakes the display check, so no
 * test needs a screen. Each test works in a temporary folder of its own, made in the constructor
 * and deleted in Dispose.
 */
using System.Diagnostics;
using Roadtown.Desktop.Launch;

namespace Roadtown.Desktop.Tests.Launch;

/// <summary>Command lines and files that are not what they seem: response files, pipes, links.</summary>
public sealed class HostileCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid keeps parallel or repeated runs
    /// apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"roadtown-hostile-{Guid.NewGuid():N}");

    public HostileCommandLineTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Version_prints_the_version_and_exits_0_without_a_window()
    {
        // With no display the version must still print, so it can't depend on the display check.
        var (code, output, _) = Run(new[] { "--version" }, hasDisplay: false);
        Assert.Equal(ExitCodes.Success, code);
        Assert.Equal("roadtown " + GameVersion.Current, output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Current);
    }

    /// <summary>
    /// Reading /dev/zero would never end. The second file does exist, and its text would show in
    /// the error if it were read.
    /// </summary>
    [Theory]
    [InlineData("@/dev/zero")]
    [InlineData("@{folder}/options.txt")]
    public void A_response_file_is_not_read_but_refused_as_an_unknown_word(string word)
    {
        File.WriteAllText(Path.Combine(_folder, "options.txt"), "--headless\n--script\nsecret-contents\n");
        var (code, _, error) = Run(new[] { word.Replace("{folder}", _folder, StringComparison.Ordinal) });
        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.DoesNotContain("secret-contents", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_named_pipe_as_the_script_is_refused_at_once()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pipe = Path.Combine(_folder, "script.txt");
        // Waiting for mkfifo makes sure the pipe exists before the launcher looks at the path.
        using (var mkfifo = Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();

        // Nothing ever writes to the pipe, so opening it for reading would block the test instead
        // of failing it.
        var (code, _, error) = Run(new[] { "--headless", "--script", pipe });

        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.Contains("is a named pipe, not a file", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_failure_goes_to_the_error_stream()
    {
        var path = Path.Combine(_folder, "script.txt");
        File.WriteAllText(path, "wait 0.1\nexpect scene Nowhere\n");
        var (code, output, error) = Run(new[] { "--headless", "--script", path });
        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("script failed at line 2", error, StringComparison.Ordinal);
        Assert.DoesNotContain("script failed", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("shot.jpg", "must end in .png")]
    [InlineData("link.png", "is a symbolic link")]
    public void A_screenshot_is_a_png_never_written_through_a_link(string name, string message)
    {
        var victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link is made for both cases, but only link.png uses it; shot.jpg is refused by its
        // ending and never exists.
        File.CreateSymbolicLink(Path.Combine(_folder, "link.png"), victim);

        var problem = ScreenshotTarget.Problem(Path.Combine(_folder, name));

        Assert.Contains(message, problem, StringComparison.Ordinal);
        // Asking about the target must not write through the link.
        Assert.Equal("keep me", File.ReadAllText(victim));
    }

    [Fact]
    public void The_first_scene_cannot_be_loaded_again_by_a_script()
    {
        var path = Path.Combine(_folder, "script.txt");
        File.WriteAllText(path, "wait 2.5\nexpect scene MainMenu\nload Title\n");
        var (code, _, error) = Run(new[] { "--headless", "--script", path, "--add-coins" });
        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("line 3: 'Title' is the scene the game starts with", error, StringComparison.Ordinal);
    }

    private static (int Code, string Output, string Error) Run(string[] args, bool hasDisplay = true)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        int code = Launcher.Run(args, output, error, () => hasDisplay);
        return (code, output.ToString(), error.ToString());
    }
}
