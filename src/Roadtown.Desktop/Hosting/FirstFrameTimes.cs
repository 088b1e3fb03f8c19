using System.Globalization;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// How long the window shows nothing new when a loading screen hands over: from the loading screen's last picture
/// to the first picture of the scene it opened, with the stages of that first frame, kept per scene opened.
/// </summary>
public sealed class FirstFrameTimes
{
    private readonly List<Opening> _openings = new();
    private string? _shown;
    private bool _shownIsLoading;
    private double _shownAt;
    private double _slowestLoadingFrame;

    /// <summary>Every scene opened from a loading screen, in the order first seen.</summary>
    public IReadOnlyList<Opening> Openings => _openings;

    /// <summary>
    /// Notes a picture that has just been shown: of <paramref name="scene"/>, at <paramref name="atMilliseconds"/> on the
    /// window's clock; <paramref name="loadingScreen"/> when that scene is a loading screen (it has said where it leads).
    /// The stages are those of the frame that made the picture.
    /// </summary>
    public void Presented(string scene, bool loadingScreen, double atMilliseconds, in FirstFrameStages stages)
    {
        ArgumentNullException.ThrowIfNull(scene);
        bool same = string.Equals(scene, _shown, StringComparison.Ordinal);
        if (_shown != null && _shownIsLoading && !same)
        {
            For(scene).Add(atMilliseconds - _shownAt, stages, _slowestLoadingFrame);
        }
        if (!same) _slowestLoadingFrame = 0;
        else if (loadingScreen) _slowestLoadingFrame = Math.Max(_slowestLoadingFrame, atMilliseconds - _shownAt);
        _shown = scene;
        _shownIsLoading = loadingScreen;
        _shownAt = atMilliseconds;
    }

    public IEnumerable<string> Summaries() => _openings.Select(o => o.Summary());

    private Opening For(string scene)
    {
        foreach (var o in _openings)
        {
            if (string.Equals(o.Scene, scene, StringComparison.Ordinal)) return o;
        }
        var added = new Opening(scene);
        _openings.Add(added);
        return added;
    }

    /// <summary>The openings of one scene: the wait each time, and the stages of the slowest.</summary>
    public sealed class Opening
    {
        internal Opening(string scene) => Scene = scene;

        public string Scene { get; }
        public FrameStats Waits { get; } = new();
        public double Worst { get; private set; }
        public FirstFrameStages WorstStages { get; private set; }

        /// <summary>The longest frame of any loading screen that led here (from one of its pictures to the next).</summary>
        public double SlowestLoadingFrame { get; private set; }

        internal void Add(double milliseconds, in FirstFrameStages stages, double slowestLoadingFrame)
        {
            SlowestLoadingFrame = Math.Max(SlowestLoadingFrame, slowestLoadingFrame);
            if (Waits.Count == 0 || milliseconds > Worst)
            {
                Worst = milliseconds;
                WorstStages = stages;
            }
            Waits.Add(milliseconds);
        }

        public string Summary()
        {
            var s = WorstStages;
            var loads = Waits.Count == 1 ? "" : string.Format(CultureInfo.InvariantCulture, ", the worst of {0} loads (median {1:0} ms)", Waits.Count, Waits.Median);
            return string.Format(CultureInfo.InvariantCulture,
                "first frame of {0}: {1:0} ms after the loading screen{2}; that frame: the scene's first update {3:0} ms, scene {4:0} ms (scenery {8:0} ms, maps {9:0} ms, moving {10:0} ms), interface {5:0} ms, present {6:0} ms; the loading screen's slowest frame {7:0} ms",
                Scene, Worst, loads, s.Update, s.Scene, s.Interface, s.Present, SlowestLoadingFrame, s.Scenery, s.Maps, s.Moving);
        }
    }
}
