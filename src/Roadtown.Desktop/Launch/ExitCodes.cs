namespace Roadtown.Desktop.Launch;

/// <summary>The process exit codes of the game.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>A scenario script failed, or the game could not run.</summary>
    public const int Failure = 1;

    /// <summary>Unknown or malformed command-line options.</summary>
    public const int BadUsage = 2;

    /// <summary>A window is needed but there is no display to open it on.</summary>
    public const int NoDisplay = 3;
}
