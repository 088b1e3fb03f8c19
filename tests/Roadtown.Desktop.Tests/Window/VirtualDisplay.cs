using System.Diagnostics;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>
/// A private X server (Xvfb) for the tests that open a real window. Where none can be started the
/// windowed tests are skipped, with the reason.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            SkipReason = "the windowed tests use a virtual X server, which needs Linux";
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            SkipReason = "Xvfb is not installed (apt-get install xvfb), so no window can be opened";
            return;
        }
        for (int n = 90 + Environment.ProcessId % 50; n < 250; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists(Path.Combine(SocketFolder, "X" + n))) continue;
            var start = new ProcessStartInfo(xvfb)
            {
                ArgumentList = { ":" + n, "-screen", "0", "1280x720x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var process = Process.Start(start);
            if (process == null) break;
            process.ErrorDataReceived += (_, _) => { };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists(Path.Combine(SocketFolder, "X" + n))) Thread.Sleep(50);
            if (!process.HasExited && File.Exists(Path.Combine(SocketFolder, "X" + n)))
            {
                _server = process;
                Display = ":" + n;
                return;
            }
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        SkipReason = "a virtual X server could not be started";
    }

    /// <summary>The DISPLAY value of the server, or null when there is none.</summary>
    public string? Display { get; }

    public string? SkipReason { get; }

    public void Dispose()
    {
        if (_server == null) return;
        try
        {
            if (!_server.HasExited)
            {
                // asked to stop, the server removes its lock file and socket; killed outright it leaves them, and
                // enough of them left behind use up the display numbers of later runs
                _ = Terminate(_server.Id, SigTerm);
                if (!_server.WaitForExit(3000))
                {
                    _server.Kill();
                    _server.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
        }
        _server.Dispose();
    }

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
