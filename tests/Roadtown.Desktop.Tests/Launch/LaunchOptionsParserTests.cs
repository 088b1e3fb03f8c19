/*
 * Checks how LaunchOptionsParser turns command-line words into LaunchOptions, or into an exit code
 * and a message. Parse at the bottom serves the tests of valid lines and fails at once when the
 * parser refuses; the tests of bad lines call the parser directly and look at the outcome. The
 * constructor lays out real files and folders, because the parser checks paths on disk as well as
 * words.
 */
using Roadtown.Desktop.Launch;

namespace Roadtown.Desktop.Tests.Launch;

public sealed class LaunchOptionsParserTests : IDisposable
{
    /// <summary>
    /// The script has to exist, since a missing one is refused before its content matters.
    /// </summary>
    private readonly string _script = Path.Combine(Path.GetTempPath(), $"roadtown-options-{Guid.NewGuid():N}.txt");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"roadtown-options-{Guid.NewGuid():N}");

    public LaunchOptionsParserTests()
    {
        File.WriteAllText(_script, "wait 1\n");
        // A folder with a .png name passes the check on the ending, so only the check for folders
        // can refuse it.
        Directory.CreateDirectory(Path.Combine(_folder, "shots.png"));
        // A plain file that other paths use as if it were a parent folder.
        File.WriteAllText(Path.Combine(_folder, "file"), "");
    }

    public void Dispose()
    {
        File.Delete(_script);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void No_options_opens_the_default_window()
    {
        var o = Parse();
        Assert.True(o.NeedsWindow);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        // The default size is filled in, yet SizeGiven stays false, which tells it apart from a
        // size the player asked for.
        Assert.False(o.SizeGiven);
        Assert.Null(o.ScriptPath);
        Assert.Null(o.Seed);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The -7 after --seed must be read as its value and not as another option.
        var o = Parse("--screenshot", "out/shot.png", "--after", "2.5", "--data-dir", "saves", "--reset-progress", "--add-coins",
            "--seed", "-7", "--width", "1600", "--height", "900", "--fullscreen", "--stats");
        Assert.Equal("out/shot.png", o.ScreenshotPath);
        Assert.Equal(2.5f, o.ScreenshotAfter);
        Assert.Equal("saves", o.DataDir);
        Assert.True(o.ResetProgress && o.AddCoins && o.FullScreen && o.Stats && o.SizeGiven);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((1600, 900), (o.Width, o.Height));
    }

    [Fact]
    public void A_headless_script_needs_no_window()
    {
        var o = Parse("--headless", "--script", _script);
        Assert.True(o.Headless);
        // Headless mode is only accepted with a script; alone it is refused, as a case further
        // down shows.
        Assert.False(o.NeedsWindow);
        Assert.Equal(_script, o.ScriptPath);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string flag) => Assert.True(Parse(flag).ShowHelp);

    [Fact]
    public void The_help_lists_the_options_and_the_controls()
    {
        var help = new LaunchOptionsParser().HelpText();
        // The list is written out by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--headless", "--script", "--screenshot", "--after", "--data-dir", "--reset-progress", "--add-coins", "--dev-shortcuts", "--dev-empty-city", "--seed", "--width", "--height", "--fullscreen", "--stats", "--keys" })
        {
            Assert.Contains(option, help, StringComparison.Ordinal);
        }
        Assert.Contains("Controls:", help, StringComparison.Ordinal);
        Assert.Contains("Handbrake", help, StringComparison.Ordinal);
    }

    /// <summary>
    /// The option text is split at | into words and the value is appended last. An empty value
    /// means that nothing is appended, while the single blank for --data-dir is passed on as a
    /// folder name. The first text only labels a failed case.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--bogus", "", "--bogus")]
    [InlineData("stray word", "play", "", "play")]
    [InlineData("width not a number", "--width", "wide", "wide")]
    [InlineData("width too small", "--width", "100", "--width must be between 320 and 7680")]
    [InlineData("height too large", "--height", "99999", "--height must be between 240 and 4320")]
    [InlineData("seed not a number", "--seed", "x1", "x1")]
    [InlineData("after not a number", "--screenshot|a.png|--after", "soon", "--after needs a number of seconds")]
    [InlineData("after negative", "--screenshot|a.png|--after", "-1", "--after needs a number of seconds")]
    [InlineData("after without screenshot", "--after", "2", "--after only applies together with --screenshot")]
    [InlineData("screenshot not png", "--screenshot", "shot.jpg", "must end in .png")]
    [InlineData("screenshot missing its file", "--screenshot", "", "--screenshot")]
    [InlineData("empty data folder", "--data-dir", " ", "--data-dir needs a folder name")]
    [InlineData("missing script", "--script", "no-such-script.txt", "does not exist")]
    [InlineData("headless without script", "--headless", "", "give it --script FILE")]
    public void Bad_command_lines_are_refused_with_a_clear_message(string what, string option, string value, string message)
    {
        // For example "--screenshot|a.png|--after" with "soon" becomes four words, so that --after
        // is judged by its value and not refused for lacking --screenshot.
        var args = option.Split('|').ToList();
        if (value.Length > 0) args.Add(value);
        var outcome = new LaunchOptionsParser().Parse(args);
        Assert.False(outcome.IsValid, what);
        Assert.Equal(ExitCodes.BadUsage, outcome.ExitCode);
        Assert.Contains(message, outcome.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// These messages must match in full. Whole numbers too big for an int, such as 4294967296, get
    /// the range message and not the one for malformed numbers, while 1e3 and 1.5 count as
    /// malformed. Infinity does parse as a float, so the range has to stop it. For paths below a
    /// plain file, the message names that file and not the whole path.
    /// </summary>
    [Theory]
    [InlineData("--width|99999999999", "--width must be between 320 and 7680 pixels, not 99999999999.")]
    [InlineData("--width|1e3", "--width needs a whole number, not '1e3'.")]
    [InlineData("--height|-1", "--height must be between 240 and 4320 pixels, not -1.")]
    [InlineData("--seed|4294967296", "--seed must be between -2147483648 and 2147483647, not 4294967296.")]
    [InlineData("--seed|1.5", "--seed needs a whole number, not '1.5'.")]
    [InlineData("--screenshot|a.png|--after|Infinity", "--after needs a number of seconds between 0 and 3600, not 'Infinity'.")]
    [InlineData("--script|{folder}", "The script '{folder}' is a folder, not a file.")]
    [InlineData("--data-dir|{folder}/file/saves", "--data-dir cannot be used: '{folder}/file' is a file, not a folder.")]
    [InlineData("--screenshot|{folder}/file/shot.png", "--screenshot cannot be saved under '{folder}/file': it is a file, not a folder.")]
    [InlineData("--screenshot|{folder}/shots.png", "--screenshot '{folder}/shots.png' is a folder, not a file name.")]
    public void Out_of_range_numbers_and_paths_that_cannot_work_get_one_plain_sentence(string args, string message)
    {
        // The folder's name is only known at run time, so the same replacement is made in the
        // arguments and in the expected message.
        var outcome = new LaunchOptionsParser().Parse(args.Replace("{folder}", _folder, StringComparison.Ordinal).Split('|'));
        Assert.Equal(ExitCodes.BadUsage, outcome.ExitCode);
        Assert.Equal(message.Replace("{folder}", _folder, StringComparison.Ordinal), outcome.Error);
    }

    /// <summary>
    /// The base line is valid by itself, so the added option is the only reason to refuse.
    /// </summary>
    [Theory]
    [InlineData("--screenshot|a.png", "--screenshot needs a window")]
    [InlineData("--fullscreen", "need a window")]
    [InlineData("--width|1600", "need a window")]
    public void Window_options_are_refused_with_headless(string extra, string message)
    {
        var args = new List<string> { "--headless", "--script", _script };
        args.AddRange(extra.Split('|'));
        var outcome = new LaunchOptionsParser().Parse(args);
        Assert.Equal(ExitCodes.BadUsage, outcome.ExitCode);
        Assert.Contains(message, outcome.Error, StringComparison.Ordinal);
    }

    private static LaunchOptions Parse(params string[] args)
    {
        var outcome = new LaunchOptionsParser().Parse(args);
        // Passing the parser's error as the assertion message shows why a line was refused.
        // Options is read only after this check, which is what the null-forgiving mark relies on.
        Assert.True(outcome.IsValid, outcome.Error);
        return outcome.Options!;
    }
}
