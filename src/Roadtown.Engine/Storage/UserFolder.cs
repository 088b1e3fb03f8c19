namespace Roadtown.Engine.Storage;

/// <summary>
/// The game's folders besides the saved progress: on Linux the XDG state folder for the log
/// ($XDG_STATE_HOME/roadtown, else ~/.local/state/roadtown) and the XDG config folder for the controls
/// ($XDG_CONFIG_HOME/roadtown, else ~/.config/roadtown); elsewhere folders under the local application data folder's
/// Roadtown. Relative XDG values are ignored, as the XDG rules say. Nothing is created here; null when no folder can be found.
/// </summary>
public static class UserFolder
{
    public static string? State(DataFolderEnvironment? environment = null) =>
        Resolve(environment ?? DataFolderEnvironment.Current, "XDG_STATE_HOME", Path.Combine(".local", "state"), "Logs");

    public static string? Config(DataFolderEnvironment? environment = null) =>
        Resolve(environment ?? DataFolderEnvironment.Current, "XDG_CONFIG_HOME", ".config", "Config");

    private static string? Resolve(DataFolderEnvironment environment, string variable, string underHome, string otherName)
    {
        if (!environment.IsLinux)
        {
            var appData = environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return string.IsNullOrEmpty(appData) ? null : Path.Combine(appData, "Roadtown", otherName);
        }

        var xdg = environment.GetVariable(variable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, "roadtown");
        var home = environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, underHome, "roadtown");
    }
}
