/*
 * Turns the argument list into a checked LaunchOptions or an error text. The option fields
 * describe what may be typed, the constructor adds them to one root command, and Parse runs the
 * library over the arguments. A number option checks its own text while parsing, so a bad number
 * comes back as a library error; Check then applies the rules that span several options or need a
 * look at the disk. HelpText runs the same root command, so the help lists the options that Parse
 * accepts.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Roadtown.Desktop.Input;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Launch;

/// <summary>Reads the game's command line into <see cref="LaunchOptions"/>; every mistake becomes one clear message.</summary>
public sealed class LaunchOptionsParser
{
    /// <summary>
    /// Both ends of the range are allowed. The option's own parser and Check read the same
    /// constants, so a new limit needs a change only here.
    /// </summary>
    public const int MinWidth = 320;
    public const int MaxWidth = 7680;
    public const int MinHeight = 240;
    public const int MaxHeight = 4320;
    public const float MaxScreenshotDelay = 3600f;

    private readonly RootCommand _root;
    private readonly Option<bool> _headless = Flag("--headless", "Run without a window (needs --script).");
    private readonly Option<string?> _script = Text("--script", "FILE", "Run a scenario script, in the window or with --headless.");
    private readonly Option<string?> _screenshot = Text("--screenshot", "FILE", "Save a PNG of the window after --after seconds of game time, then quit.");
    private readonly Option<float?> _after = new("--after")
    {
        Description = "Seconds of game time before the screenshot (default 3).",
        HelpName = "S",
        CustomParser = ParseSeconds,
    };
    private readonly Option<string?> _dataDir = Text("--data-dir", "DIR", "Folder for the saved progress.");
    private readonly Option<bool> _resetProgress = Flag("--reset-progress", "Wipe the saved progress at start.");
    private readonly Option<bool> _addCoins = Flag("--add-coins", "Add 10000 coins at start.");
    private readonly Option<bool> _devShortcuts = Flag("--dev-shortcuts", "Developer keys: I adds a day of play to the rewards and challenges boards.");
    private readonly Option<bool> _emptyCity = Flag("--dev-empty-city", "Developer switch: the city without its traffic and pedestrians (to measure what they cost).");
    /// <summary>
    /// Accepts the whole int range, negative numbers included. Null means the option was not given,
    /// and Launcher then puts in its own seed.
    /// </summary>
    private readonly Option<int?> _seed = Whole("--seed", "N", "Seed of the game's random source.", int.MinValue, int.MaxValue, "");
    /// <summary>
    /// Nullable, so that a size typed by the user can be told from the default even when the two
    /// are equal.
    /// </summary>
    private readonly Option<int?> _width = Whole("--width", "W", "Window width in pixels (default 1280).", MinWidth, MaxWidth, " pixels");
    private readonly Option<int?> _height = Whole("--height", "H", "Window height in pixels (default 720).", MinHeight, MaxHeight, " pixels");
    private readonly Option<bool> _fullScreen = Flag("--fullscreen", "Start in full screen (F11 toggles it).");
    private readonly Option<bool> _stats = Flag("--stats", "Print the median and 99th-percentile frame times and the frame rate at exit.");
    private readonly Option<bool> _keys = Flag("--keys", "Print the keyboard and gamepad controls.");
    private readonly Option<bool> _version = Flag("--version", "Print the game's version.");
    private readonly Option<bool> _vsync = Flag("--vsync", "Wait for the display's vertical sync (the game's own frame pacing stays as the fallback).");

    // the game takes no response files: "@FILE" would read any file (or an endless device) into the command line
    private readonly ParserConfiguration _configuration = new() { ResponseFileTokenReplacer = null };

    public LaunchOptionsParser()
    {
        // The root command brings its own help and version options. The built-in version goes
        // before the game's is added, as both answer to --version; ToList makes a copy to loop
        // over, because removing from a list while enumerating it throws.
        _root = new RootCommand("Roadtown: an open-city driving game.");
        // the library's own version option prints the assembly's build stamp; the game prints its own version
        foreach (var builtIn in _root.Options.OfType<VersionOption>().ToList()) _root.Options.Remove(builtIn);
        // An option missing from this array is unknown to the parser, so a new field has to be
        // added here and read in Parse.
        foreach (var option in new Option[] { _headless, _script, _screenshot, _after, _dataDir, _resetProgress, _addCoins, _devShortcuts, _emptyCity, _seed, _width, _height, _fullScreen, _stats, _keys, _version, _vsync })
        {
            _root.Options.Add(option);
        }
    }

    public ParseOutcome Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = _root.Parse(args, _configuration);
        // Checked before any value is read, because an option whose text was refused has no usable
        // value. Several library errors give one line each, while Check stops at its first
        // problem.
        if (result.Errors.Count > 0)
        {
            return ParseOutcome.Invalid(string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)));
        }
        // Help and version return before Check, so "--version --headless" prints the version
        // although no script is given. The keys switch has no such shortcut: "--keys --headless"
        // is still refused.
        if (result.Action is HelpAction) return ParseOutcome.Valid(new LaunchOptions { ShowHelp = true });
        if (result.GetValue(_version)) return ParseOutcome.Valid(new LaunchOptions { ShowVersion = true });

        // Kept nullable until SizeGiven is worked out: "--height 900" alone sets SizeGiven and
        // leaves the width at its default.
        var width = result.GetValue(_width);
        var height = result.GetValue(_height);
        var options = new LaunchOptions
        {
            Headless = result.GetValue(_headless),
            ScriptPath = result.GetValue(_script),
            ScreenshotPath = result.GetValue(_screenshot),
            ScreenshotAfter = result.GetValue(_after) ?? LaunchOptions.DefaultScreenshotDelay,
            DataDir = result.GetValue(_dataDir),
            ResetProgress = result.GetValue(_resetProgress),
            AddCoins = result.GetValue(_addCoins),
            DevShortcuts = result.GetValue(_devShortcuts),
            EmptyCity = result.GetValue(_emptyCity),
            Seed = result.GetValue(_seed),
            Width = width ?? LaunchOptions.DefaultWidth,
            Height = height ?? LaunchOptions.DefaultHeight,
            SizeGiven = width.HasValue || height.HasValue,
            FullScreen = result.GetValue(_fullScreen),
            Stats = result.GetValue(_stats),
            ShowKeys = result.GetValue(_keys),
            VSync = result.GetValue(_vsync),
        };
        // ScreenshotAfter already holds the default by now, so only the parse result can tell
        // whether --after was typed.
        var problem = Check(options, afterGiven: result.GetResult(_after) != null, sizeGiven: options.SizeGiven);
        return problem == null ? ParseOutcome.Valid(options) : ParseOutcome.Invalid(problem);
    }

    /// <summary>The help text followed by the control map.</summary>
    public string HelpText()
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        // Lets the library's help action write into the string instead of the console.
        _root.Parse(new[] { "--help" }, _configuration).Invoke(new InvocationConfiguration { Output = writer });
        writer.WriteLine();
        writer.Write(KeyMap.Describe());
        return writer.ToString();
    }

    /// <summary>
    /// Returns the message of the first broken rule, or null when the options fit together. In the
    /// paths, null means the option was not given and blank means it was given without a usable
    /// name.
    /// </summary>
    private static string? Check(LaunchOptions o, bool afterGiven, bool sizeGiven)
    {
        if (o.Width is < MinWidth or > MaxWidth) return $"--width must be between {MinWidth} and {MaxWidth} pixels, not {o.Width}.";
        if (o.Height is < MinHeight or > MaxHeight) return $"--height must be between {MinHeight} and {MaxHeight} pixels, not {o.Height}.";
        if (afterGiven && o.ScreenshotPath == null) return "--after only applies together with --screenshot FILE.";
        if (o.ScreenshotPath != null)
        {
            if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) return "--screenshot needs a file name.";
            // Problem's text starts with a verb or the quoted path, so the option's name in front
            // completes the sentence.
            if (ScreenshotTarget.Problem(o.ScreenshotPath) is { } shot) return "--screenshot " + shot;
            if (Directory.Exists(o.ScreenshotPath)) return $"--screenshot '{o.ScreenshotPath}' is a folder, not a file name.";
            if (FileOnTheWay(Path.GetDirectoryName(Path.GetFullPath(o.ScreenshotPath))) is { } file) return $"--screenshot cannot be saved under '{file}': it is a file, not a folder.";
        }
        if (o.DataDir != null)
        {
            // Comes before Path.GetFullPath, which throws on an empty path. A folder that does not
            // exist yet passes.
            if (string.IsNullOrWhiteSpace(o.DataDir)) return "--data-dir needs a folder name.";
            if (FileOnTheWay(Path.GetFullPath(o.DataDir)) is { } file) return $"--data-dir cannot be used: '{file}' is a file, not a folder.";
        }
        if (o.ScriptPath != null)
        {
            if (string.IsNullOrWhiteSpace(o.ScriptPath)) return "--script needs a file name.";
            // Asked before File.Exists, which is false for a folder and would report it as
            // missing.
            if (Directory.Exists(o.ScriptPath)) return $"The script '{o.ScriptPath}' is a folder, not a file.";
            if (!File.Exists(o.ScriptPath)) return $"The script file '{o.ScriptPath}' does not exist.";
            if (RegularFile.Problem(o.ScriptPath) is { } notAFile) return $"The script '{o.ScriptPath}' {notAFile}.";
        }
        if (o.Headless)
        {
            if (o.ScriptPath == null) return "--headless runs a scenario script: give it --script FILE.";
            if (o.ScreenshotPath != null) return "--screenshot needs a window; it cannot be used with --headless.";
            // Uses sizeGiven rather than the numbers, so typing the default size together with
            // --headless is refused too.
            if (o.FullScreen || sizeGiven) return "--fullscreen, --width and --height need a window; they cannot be used with --headless.";
        }
        return null;
    }

    /// <summary>The nearest existing part of <paramref name="folder"/> if it is a file (so nothing can be made under it), else null.</summary>
    private static string? FileOnTheWay(string? folder)
    {
        // Climbs from the folder towards the root and stops at the first part that exists. For
        // /a/b/c where /a/b is a file, c is not found, then /a/b is returned; if /a/b is a folder
        // the answer is null, since its parents must be folders as well. Above the root
        // GetDirectoryName gives null, which ends the loop.
        for (; !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder)) return folder;
            if (Directory.Exists(folder)) return null;
        }
        return null;
    }

    /// <summary>
    /// Builds an option for a whole number from min to max, both included. The unit is put straight
    /// after the maximum in the message, so it carries its own leading space.
    /// </summary>
    private static Option<int?> Whole(string name, string helpName, string description, int min, int max, string unit) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // Drops one sign for the digit test only; the number itself is parsed from the full
            // text. "+-5" leaves "-5", which is not all digits, and is refused.
            var digits = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
            if (digits.Length == 0 || !digits.All(char.IsAsciiDigit))
            {
                result.AddError($"{name} needs a whole number, not '{text}'.");
                return null;
            }
            // Parsing as long lets a number just outside int reach the range test: 3000000000 for
            // --seed is reported as out of range. The text is known to be digits here, so a failed
            // TryParse means it is too big even for long and deserves the same message.
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            {
                result.AddError($"{name} must be between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}{unit}, not {text}.");
                return null;
            }
            // The cast loses nothing, because min and max are ints and the value lies between
            // them.
            return (int)value;
        },
    };

    private static float? ParseSeconds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The invariant culture makes the decimal sign a point everywhere: "1.5" and "1e2" (100)
        // pass, "1,5" does not. TryParse also accepts NaN and Infinity, which IsFinite refuses.
        // Zero is allowed.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds >= 0 && seconds <= MaxScreenshotDelay)
        {
            return seconds;
        }
        result.AddError($"--after needs a number of seconds between 0 and {MaxScreenshotDelay.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
        return null;
    }

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// The value is null when the option is absent, which Check and Launcher rely on to see whether
    /// a path was given.
    /// </summary>
    private static Option<string?> Text(string name, string helpName, string description) =>
        new(name) { Description = description, HelpName = helpName };
}
