using System.Globalization;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// Frame work times (update and drawing, without waiting for the next frame) and the overall frame rate.
/// The percentiles are taken over the latest <see cref="Capacity"/> frames, so a game left running for days keeps
/// the same small history.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Ten minutes at 60 frames a second.</summary>
    public const int DefaultCapacity = 36_000;

    private readonly List<double> _milliseconds = new();
    private int _next;

    public FrameStats(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>Every frame added, also those that have left the history.</summary>
    public int Count { get; private set; }

    /// <summary>The frames the percentiles are taken over.</summary>
    public int Kept => _milliseconds.Count;

    public double WallSeconds { get; set; }

    public void Add(double milliseconds)
    {
        if (!double.IsFinite(milliseconds) || milliseconds < 0) return;
        Count++;
        if (_milliseconds.Count < Capacity)
        {
            _milliseconds.Add(milliseconds);
            return;
        }
        _milliseconds[_next] = milliseconds;
        _next = (_next + 1) % Capacity;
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
