using System.Globalization;

namespace Roadtown.Desktop.Hosting;

/// <summary>Frame work times (update and drawing, without waiting for the next frame) and the overall frame rate.</summary>
public sealed class FrameStats
{
    private readonly List<double> _milliseconds = new();

    public int Count => _milliseconds.Count;

    public double WallSeconds { get; set; }

    public void Add(double milliseconds)
    {
        if (double.IsFinite(milliseconds) && milliseconds >= 0) _milliseconds.Add(milliseconds);
    }

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    public double FramesPerSecond => WallSeconds > 0 ? Count / WallSeconds : 0;

    /// <summary>The nearest-rank percentile: the smallest time that at least <paramref name="percent"/> % of frames did not exceed.</summary>
    public double Percentile(double percent)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(percent, 0, 100) / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Summary() => string.Format(
        CultureInfo.InvariantCulture,
        "frames: {0}, frame time median {1:0.00} ms, p99 {2:0.00} ms, {3:0.0} frames per second",
        Count, Median, P99, FramesPerSecond);
}
