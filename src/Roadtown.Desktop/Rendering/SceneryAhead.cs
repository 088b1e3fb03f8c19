using System.Diagnostics;
using System.Globalization;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Gets the scenery of the scene a loading screen leads to ready while the screen is up: merged on a worker thread,
/// uploaded a few milliseconds each frame, and handed to the scenery tracker in the frame the scene opens. A scene
/// that does not come after all has its uploads given back.
/// </summary>
internal sealed class SceneryAhead
{
    /// <summary>What a loading frame may spend uploading (milliseconds), so the screen keeps moving smoothly.</summary>
    public const double UploadBudget = 4;

    private readonly ILog _log;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Func<double> _now;
    private readonly Action<StaticBatch> _upload;
    private readonly Action<StaticBatch> _unload;
    private readonly Action<StaticBatch>? _fill;
    private SceneryPreparation? _preparation;

    /// <param name="upload">Puts a batch on the GPU (a test counts instead).</param>
    /// <param name="unload">Takes it off again.</param>
    public SceneryAhead(ILog log, Action<StaticBatch>? upload = null, Action<StaticBatch>? unload = null)
    {
        _log = log;
        _now = () => _clock.Elapsed.TotalMilliseconds;
        _upload = upload ?? UploadToGpu;
        _unload = unload ?? UnloadFromGpu;
        // on the GPU the vertices are laid out on the worker, so that a loading frame only hands them to GL
        _fill = upload == null ? FillForGpu : null;
    }

    /// <summary>The scene whose scenery is being made, or null.</summary>
    public string? Preparing => _preparation?.Scene;

    /// <summary>How the last scene prepared ahead went, for the stats; null before any.</summary>
    public string? LastSummary { get; private set; }

    /// <summary>
    /// Called before the scenery is brought up to date each frame. Returns the prepared units in the frame the prepared
    /// scene opens (for <see cref="StaticSceneryTracker.Update"/>), null otherwise.
    /// </summary>
    public Dictionary<SceneryUnitKey, SceneryUnit>? Step(World world)
    {
        var scenes = world.Scenes;
        if (_preparation != null)
        {
            if (string.Equals(scenes.ActiveScene, _preparation.Scene, StringComparison.Ordinal)) return Open(_preparation);
            if (!string.Equals(scenes.Upcoming, _preparation.Scene, StringComparison.Ordinal)) Release();
        }
        var next = scenes.Upcoming;
        if (_preparation == null && next != null && !string.Equals(next, scenes.ActiveScene, StringComparison.Ordinal)
            && scenes.AheadOf(next)?.Scenery is { } scenery)
        {
            _preparation = new SceneryPreparation(next, scenery, fill: _fill);
        }
        _preparation?.Upload(_upload, UploadBudget, _now);
        return null;
    }

    /// <summary>Stops any preparation and gives back what it uploaded (when the renderer goes).</summary>
    public void Release()
    {
        _preparation?.Release(_unload);
        _preparation = null;
    }

    private Dictionary<SceneryUnitKey, SceneryUnit> Open(SceneryPreparation preparation)
    {
        _preparation = null;
        bool ready = preparation.IsReady;
        int early = preparation.BatchesUploaded;
        var units = preparation.Finish(_upload);
        if (preparation.Failure != null) _log.Warn(preparation.Failure);
        LastSummary = string.Format(CultureInfo.InvariantCulture,
            "scenery of {0} made during the loading screen: {1} units, {2} of {3} batches uploaded in {4} loading frames (at most {5:0.0} ms a frame){6}",
            preparation.Scene, units.Count, early, preparation.BatchesUploaded, preparation.UploadFrames, preparation.LongestUpload,
            ready ? "" : "; the rest as the scene opened");
        return units;
    }

    /// <summary>Adds to the summary how many of the prepared units the opened scene kept.</summary>
    public void NoteUse(int used) => LastSummary += string.Format(CultureInfo.InvariantCulture, "; {0} units kept as made", used);

    private static void FillForGpu(StaticBatch batch) => batch.GpuData = new FilledMesh(GpuMesh.Fill(batch));

    private static void UploadToGpu(StaticBatch batch) => batch.GpuData = batch.GpuData switch
    {
        GpuMesh uploaded => uploaded,
        FilledMesh filled => GpuMesh.Upload(filled.Mesh, batch),
        _ => GpuMesh.Upload(batch),
    };

    private static void UnloadFromGpu(StaticBatch batch)
    {
        if (batch.GpuData is GpuMesh uploaded) uploaded.Unload();
        else if (batch.GpuData is FilledMesh filled) GpuMesh.Free(filled.Mesh);
        batch.GpuData = null;
    }
}
