/*
 * Parses the command line, answers the switches that only print, and otherwise runs the game
 * headless or in a window. The short Run fills in the real display test and log path; the long one
 * does the work and returns the process's exit code. Both modes open a store together with its
 * folder lock, build the game through CreateGame, run it under a host and hold the lock until that
 * host is finished.
 */
using Roadtown.Content;
using Roadtown.Desktop.Hosting;
using Roadtown.Desktop.Input;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Scripting;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Launch;

/// <summary>From the command line to a running game: the window, a headless script, or just the help.</summary>
public static class Launcher
{
    /// <summary>
    /// Both modes fall back to it, so launches without --seed start from the same seed.
    /// </summary>
    private const int DefaultSeed = 12345;

    /// <summary>
    /// Joined to the user's state folder by the short Run; when that folder is null, no log file is
    /// asked for.
    /// </summary>
    public const string LogFileName = "roadtown.log";

    /// <summary>The game as started from the command line: it also keeps a log file in the user's state folder.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error) =>
        Run(args, output, error, DisplayProbe.HasDisplay, UserFolder.State() is { } state ? Path.Combine(state, LogFileName) : null);

    /// <summary>Runs the game; <paramref name="logFile"/> (when given) receives every log line besides the console.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<bool> hasDisplay, string? logFile = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(hasDisplay);
        var parser = new LaunchOptionsParser();
        var outcome = parser.Parse(args);
        // Answered before the log is opened, so these lines go straight to the error writer.
        if (!outcome.IsValid)
        {
            error.WriteLine("roadtown: " + outcome.Error);
            error.WriteLine("Run 'roadtown --help' to see the options.");
            return outcome.ExitCode;
        }
        var options = outcome.Options!;
        // The printing switches come before the log and the display test, so they work on a
        // machine without a display.
        if (options.ShowHelp)
        {
            output.Write(parser.HelpText());
            return ExitCodes.Success;
        }
        if (options.ShowKeys)
        {
            output.Write(KeyMap.Describe());
            return ExitCodes.Success;
        }
        if (options.ShowVersion)
        {
            output.WriteLine("roadtown " + GameVersion.Current);
            return ExitCodes.Success;
        }
        // When no path is given or Open returns null, the game goes on with the console log alone.
        // The file stays open until this method returns, after the catch below.
        using var file = logFile != null ? FileLog.Open(logFile, null, out _) : null;
        ILog log = file != null ? new TeeLog(new ConsoleLog(output, error), file) : new ConsoleLog(output, error);
        try
        {
            // Taken before the display test, so a headless script never asks for a display.
            if (options.Headless) return RunHeadless(options, log, output, error);
            if (!hasDisplay())
            {
                error.WriteLine("roadtown: " + DisplayProbe.Advice);
                return ExitCodes.NoDisplay;
            }
            return RunWindowed(options, log, output, error);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            // Only the four exception kinds in the filter become a message and a failure code;
            // others reach the caller. The mode's own cleanup, with the release of its folder
            // lock, has run by now.
            error.WriteLine("roadtown: " + e.Message);
            return ExitCodes.Failure;
        }
    }

    public static RoadtownGame CreateGame(LaunchOptions options, ControlBindings? bindings = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Without bindings Configure stays null. RunHeadless passes none, so the player's controls
        // file has no part in a headless script.
        return new RoadtownGame
        {
            ResetProgress = options.ResetProgress,
            AddCoins = options.AddCoins,
            DeveloperShortcuts = options.DevShortcuts,
            EmptyCity = options.EmptyCity,
            Configure = bindings == null ? null : w => w.Input.Bindings = bindings,
        };
    }

    /// <summary>The player's keys from the controls file in the user's config folder (the defaults when there is none).</summary>
    private static ControlBindings LoadControls(ILog log)
    {
        var bindings = UserFolder.Config() is { } folder ? ControlsFile.Load(Path.Combine(folder, ControlsFile.FileName), log) : new ControlBindings();
        // Set on loaded and default bindings alike.
        bindings.PadLabel = KeyMap.PadLabel;
        return bindings;
    }

    private static int RunHeadless(LaunchOptions options, ILog log, TextWriter output, TextWriter error)
    {
        var store = StoreFactory.ForHeadless(options.DataDir, log, out var folderLock);
        // Released when the method returns, after the finally block, so the world shuts down with
        // the lock still held. A null lock is fine: using skips it.
        using var heldLock = folderLock;
        var host = new HeadlessHost(CreateGame(options), new HeadlessOptions
        {
            Store = store,
            Log = log,
            Seed = options.Seed ?? DefaultSeed,
        });
        // The script runs against this wrapper, which is then asked for the timing lines.
        var timed = new TimedScriptHost(host);
        try
        {
            // ScriptPath is not null here, because the parser refuses --headless without --script.
            return new ScriptRunner(timed, output, error).RunFile(options.ScriptPath!);
        }
        finally
        {
            // In the finally block, so the world is shut down and the asked-for figures are
            // printed even when the script throws.
            host.World.Shutdown();
            if (options.Stats)
            {
                foreach (var line in timed.Summary()) output.WriteLine(line);
            }
        }
    }

    private static int RunWindowed(LaunchOptions options, ILog log, TextWriter output, TextWriter error)
    {
        IPreferenceStore store = StoreFactory.OpenFile(options.DataDir, log, out var folderLock);
        using var heldLock = folderLock;
        // Declared after the lock, so it is disposed first and the lock is let go last.
        using var host = new WindowedHost(CreateGame(options, LoadControls(log)), new WindowedHostOptions
        {
            Width = options.Width,
            Height = options.Height,
            KeepSize = options.SizeGiven,
            FullScreen = options.FullScreen,
            VSync = options.VSync,
            Store = store,
            Log = log,
            Seed = options.Seed ?? DefaultSeed,
            Exceptions = ExceptionPolicy.Log,
        });
        // With a script the runner drives the host and supplies the exit code; otherwise the host
        // runs by itself, with a null path when no screenshot was asked for.
        int code = options.ScriptPath != null
            ? new ScriptRunner(host, output, error).RunFile(options.ScriptPath)
            : host.Run(options.ScreenshotPath, options.ScreenshotAfter);
        // Only host.Run is handed the screenshot path, so a script run logs nothing here.
        if (code == ExitCodes.Success && options.ScreenshotPath != null && options.ScriptPath == null)
        {
            log.Info("screenshot saved to " + Path.GetFullPath(options.ScreenshotPath));
        }
        // Printed while the host is still alive, since its figures are read from it. Unlike the
        // headless run, an exception skips them.
        if (options.Stats)
        {
            output.WriteLine(host.Stats.Summary());
            output.WriteLine(host.Stages.Summary());
            output.WriteLine(host.LastFrameSummary);
            output.WriteLine(MemoryFigures.Summary());
            foreach (var line in host.FirstFrames.Summaries()) output.WriteLine(line);
            if (host.SceneryAheadSummary != null) output.WriteLine(host.SceneryAheadSummary);
            foreach (var scene in host.PerScene.Scenes)
            {
                output.WriteLine(scene.Summary());
                output.WriteLine("  " + scene.Stages.Summary());
                output.WriteLine("  " + scene.PartsSummary());
                output.WriteLine("  " + scene.SlowestSummary());
            }
        }
        return code;
    }
}
