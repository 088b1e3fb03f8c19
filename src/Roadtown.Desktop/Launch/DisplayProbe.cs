namespace Roadtown.Desktop.Launch;

/// <summary>
/// Whether a window can be opened. On Linux a window needs an X or Wayland display; without one the window
/// library would crash, so the game checks first and says so.
/// </summary>
public static class DisplayProbe
{
    public static bool HasDisplay(Func<string, string?> getVariable, bool isLinux)
    {
        ArgumentNullException.ThrowIfNull(getVariable);
        if (!isLinux) return true;
        return !string.IsNullOrWhiteSpace(getVariable("DISPLAY")) || !string.IsNullOrWhiteSpace(getVariable("WAYLAND_DISPLAY"));
    }

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    public const string Advice =
        "There is no display to open the game's window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
        "Run it on a desktop, inside a virtual X server (xvfb-run -a -s \"-screen 0 1280x720x24\" ...), or use --headless --script FILE.";
}
