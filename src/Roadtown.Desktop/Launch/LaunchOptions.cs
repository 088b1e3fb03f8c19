namespace Roadtown.Desktop.Launch;

/// <summary>What the command line asked for, checked and complete.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultScreenshotDelay = 3f;

    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAfter { get; init; } = DefaultScreenshotDelay;
    public string? DataDir { get; init; }
    public bool ResetProgress { get; init; }
    public bool AddCoins { get; init; }

    /// <summary>Developer keys on (off for players).</summary>
    public bool DevShortcuts { get; init; }

    /// <summary>Developer switch: the city without its traffic and pedestrians, to measure what they cost (off for players).</summary>
    public bool EmptyCity { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>The window size was given on the command line, so the game's own resolution request is not followed.</summary>
    public bool SizeGiven { get; init; }

    public bool FullScreen { get; init; }
    public bool Stats { get; init; }

    /// <summary>Only print the key and gamepad map, then exit.</summary>
    public bool ShowKeys { get; init; }

    /// <summary>Only print the help text (and the key map), then exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Wait for the display's vertical sync.</summary>
    public bool VSync { get; init; }

    /// <summary>Only print the game's version, then exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Whether this launch opens a window.</summary>
    public bool NeedsWindow => !Headless && !ShowHelp && !ShowKeys && !ShowVersion;
}
