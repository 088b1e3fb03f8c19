using System.ComponentModel;
using System.Diagnostics;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Device;

/// <summary>
/// Opens links with the desktop's own opener: xdg-open on Linux, open on macOS, the shell on Windows.
/// The link is passed as one argument, never spliced into a command line.
/// </summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    private readonly ILog _log;

    public SystemUrlLauncher(ILog log) => _log = log;

    public bool Launch(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        try
        {
            using var process = Process.Start(StartInfoFor(uri));
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warn($"Could not open the link {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        return new ProcessStartInfo(opener) { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false };
    }
}
