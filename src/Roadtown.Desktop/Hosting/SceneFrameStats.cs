using System.Globalization;
using System.Text;
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// The frames spent in one scene: their work time, the processor time of every thread of the process
/// (a software GL driver rasterises on its own threads, so this is the whole cost of a frame even on a busy
/// machine), the stage split, and the bytes the drawing allocated on the game's thread.
/// </summary>
public sealed class SceneFrameStats
{
    public SceneFrameStats(string scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
    }

    public string Scene { get; }
    public FrameStats Work { get; } = new();
    public FrameStats Processor { get; } = new();
    public FrameStages Stages { get; } = new();

    /// <summary>The scene stage split into its parts (<see cref="ScenePart"/>), in milliseconds.</summary>
    public IReadOnlyList<FrameStats> Parts { get; } = Enumerable.Range(0, ScenePartTimes.Count).Select(_ => new FrameStats()).ToArray();

    public void AddParts(ScenePartTimes times)
    {
        ArgumentNullException.ThrowIfNull(times);
        for (int i = 0; i < Parts.Count; i++) Parts[i].Add(times[(ScenePart)i]);
    }

    /// <summary>Each part of the scene stage: median / 99th percentile / most, in milliseconds.</summary>
    public string PartsSummary()
    {
        var text = new StringBuilder("scene parts (median/p99/max ms):");
        for (int i = 0; i < Parts.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $" {(ScenePart)i} {Parts[i].Median:0.00}/{Parts[i].P99:0.00}/{Parts[i].Percentile(100):0.0}");
        }
        return text.ToString();
    }

    /// <summary>How many of the slowest frames are kept.</summary>
    public const int SlowFramesKept = 5;

    private readonly List<SlowFrame> _slowest = new(SlowFramesKept + 1);

    /// <summary>The slowest frames so far, slowest first: the frames that make the 99th percentile.</summary>
    public IReadOnlyList<SlowFrame> Slowest => _slowest;

    /// <summary>Keeps the frame just counted in <see cref="Work"/> if it is among the slowest.</summary>
    public void ConsiderSlow(double milliseconds, FirstFrameStages stages, ScenePartTimes parts, CollectionCounts collections = default)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (_slowest.Count == SlowFramesKept && milliseconds <= _slowest[^1].Milliseconds) return;
        var worst = ScenePart.Scenery;
        for (int i = 1; i < ScenePartTimes.Count; i++)
        {
            if (parts[(ScenePart)i] > parts[worst]) worst = (ScenePart)i;
        }
        int at = 0;
        while (at < _slowest.Count && _slowest[at].Milliseconds >= milliseconds) at++;
        _slowest.Insert(at, new SlowFrame(Work.Count, milliseconds, stages, worst, parts[worst], collections));
        if (_slowest.Count > SlowFramesKept) _slowest.RemoveAt(_slowest.Count - 1);
    }

    public string SlowestSummary() => "slowest frames: " + (_slowest.Count == 0 ? "none" : string.Join("; ", _slowest));

    /// <summary>Bytes allocated while drawing each frame (scene and interface), on the game's thread.</summary>
    public FrameStats DrawAllocations { get; } = new();

    public string Summary() => string.Format(
        CultureInfo.InvariantCulture,
        "scene {0}: {1} frames, frame time median {2:0.00} ms, p99 {3:0.00} ms; processor time median {4:0.00} ms (all threads); drawing allocates {5:0} B a frame (median), {6:0} B at most",
        Scene, Work.Count, Work.Median, Work.P99, Processor.Median, DrawAllocations.Median, DrawAllocations.Percentile(100));
}
