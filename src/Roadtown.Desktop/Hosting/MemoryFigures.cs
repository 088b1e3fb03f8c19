using System.Diagnostics;
using System.Globalization;

namespace Roadtown.Desktop.Hosting;

/// <summary>The process's memory at exit, for --stats: the managed heap after a full collection and the peak resident size.</summary>
public static class MemoryFigures
{
    private const double Megabyte = 1024 * 1024;

    public static string Summary()
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return string.Format(CultureInfo.InvariantCulture, "memory: managed heap {0:0.0} MB, peak process {1:0.0} MB", heap / Megabyte, process.PeakWorkingSet64 / Megabyte);
    }
}
