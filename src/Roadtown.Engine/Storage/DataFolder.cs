namespace Roadtown.Engine.Storage;

/// <summary>Where the game keeps the player's files.</summary>
public static class DataFolder
{
    public const string PrefsFileName = "prefs.json";

    /// <summary>
    /// The folder given on the command line if any; otherwise on Linux $XDG_DATA_HOME/roadtown
    /// (when set to an absolute path) or ~/.local/share/roadtown; elsewhere the local application data folder's Roadtown.
    /// The folder is not created here.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, DataFolderEnvironment.Current);

    public static string Resolve(string? overrideDir, DataFolderEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (overrideDir is not null)
        {
            if (string.IsNullOrWhiteSpace(overrideDir))
            {
                throw new ArgumentException("The data folder, when given, must be a non-empty path.", nameof(overrideDir));
            }

            return Path.GetFullPath(overrideDir);
        }

        return environment.IsLinux ? ResolveLinux(environment) : ResolveOther(environment);
    }

    private static string ResolveLinux(DataFolderEnvironment environment)
    {
        // The XDG base directory rules say relative values are to be ignored.
        var dataHome = environment.GetVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
        {
            return Path.Combine(dataHome, "roadtown");
        }

        var home = environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException("Cannot find a folder for saved progress: neither XDG_DATA_HOME nor the home folder is set. Pass a data folder explicitly.");
        }

        return Path.Combine(home, ".local", "share", "roadtown");
    }

    private static string ResolveOther(DataFolderEnvironment environment)
    {
        var appData = environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(appData))
        {
            throw new InvalidOperationException("Cannot find a folder for saved progress: the local application data folder is not known. Pass a data folder explicitly.");
        }

        return Path.Combine(appData, "Roadtown");
    }
}
