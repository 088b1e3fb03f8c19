using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Hosting;

/// <summary>How the window opens and what the game runs with.</summary>
public sealed class WindowedHostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The size came from the command line: the game's own resolution requests are not followed.</summary>
    public bool KeepSize { get; init; }

    public bool FullScreen { get; init; }
    public IPreferenceStore Store { get; init; } = new MemoryPreferenceStore();
    public ILog Log { get; init; } = new ConsoleLog();
    public int Seed { get; init; } = 12345;
    public ExceptionPolicy Exceptions { get; init; } = ExceptionPolicy.Log;

    /// <summary>Play sound through the audio device when one is there.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>Runs after the game is registered, before its first scene loads.</summary>
    public Action? BeforeLaunch { get; init; }

    public string Title { get; init; } = "Roadtown";

    /// <summary>Wait for the display's vertical sync to show each frame; the frame pacer still keeps the game's own frame rate.</summary>
    public bool VSync { get; init; }
}
