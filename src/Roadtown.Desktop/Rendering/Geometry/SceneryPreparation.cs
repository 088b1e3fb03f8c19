using System.Collections.Concurrent;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// The still scenery of a scene that is about to open, made before it does: built into a world of its own and merged
/// unit by unit (<see cref="SceneryUnitKey"/>) on a worker thread, then uploaded by the GL thread in slices (<see cref="Upload"/>), a little each
/// frame, so that the frame that opens the scene finds it ready (<see cref="Finish"/>). A preparation that is not
/// wanted any more is stopped and its uploads given back (<see cref="Release"/>).
/// </summary>
public sealed class SceneryPreparation
{
    private readonly ConcurrentQueue<SceneryUnit> _merged = new();
    private readonly Dictionary<SceneryUnitKey, SceneryUnit> _ready = new();
    private readonly List<StaticBatch> _uploaded = new();
    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _work;
    private readonly Action<StaticBatch>? _fill;
    private SceneryUnit? _uploading;
    private List<StaticBatch>? _uploadingBatches;
    private int _next;
    private bool _over;

    /// <param name="scene">The scene whose scenery this is.</param>
    /// <param name="scenery">Builds the scenery into the world it is given (<see cref="Roadtown.Engine.Scenes.SceneAhead.Scenery"/>).</param>
    /// <param name="start">Runs the merging work; on a thread of its own unless a test says otherwise.</param>
    /// <param name="fill">The part of an upload that needs no GL (laying the vertices out for the GPU), done on the worker
    /// for each merged batch; a batch filled and never uploaded is handed to the unload of <see cref="Release"/> too.</param>
    public SceneryPreparation(string scene, Action<World> scenery, Func<Action, Task>? start = null, Action<StaticBatch>? fill = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(scenery);
        Scene = scene;
        _fill = fill;
        start ??= static work => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var token = _cancel.Token;
        _work = start(() => Prepare(scenery, token));
    }

    public string Scene { get; }

    /// <summary>Why the scenery could not be made, once the work has ended; null when it could.</summary>
    public string? Failure { get; private set; }

    /// <summary>Units merged so far, uploaded or not.</summary>
    public int UnitsMerged => Volatile.Read(ref _unitsMerged);
    private int _unitsMerged;

    public int BatchesUploaded => _uploaded.Count;

    /// <summary>Frames that uploaded something, and the longest time one of them spent on it (milliseconds).</summary>
    public int UploadFrames { get; private set; }
    public double LongestUpload { get; private set; }

    /// <summary>The merging is done and every batch uploaded.</summary>
    public bool IsReady => _work.IsCompleted && _merged.IsEmpty && _uploading == null;

    /// <summary>
    /// Uploads merged batches until <paramref name="budgetMilliseconds"/> of <paramref name="clock"/> (milliseconds) have
    /// passed, at least one when any waits; returns how many it uploaded. Call on the GL thread.
    /// </summary>
    public int Upload(Action<StaticBatch> upload, double budgetMilliseconds, Func<double> clock)
    {
        ArgumentNullException.ThrowIfNull(upload);
        ArgumentNullException.ThrowIfNull(clock);
        if (_over) return 0;
        double start = clock();
        int count = 0;
        while (NextBatch() is { } batch)
        {
            upload(batch);
            _uploaded.Add(batch);
            count++;
            if (clock() - start >= budgetMilliseconds) break;
        }
        if (count > 0)
        {
            UploadFrames++;
            LongestUpload = Math.Max(LongestUpload, clock() - start);
        }
        return count;
    }

    /// <summary>
    /// For the frame the scene opens in: waits for the merging to end, uploads what is left and hands over the units
    /// (to <see cref="StaticSceneryTracker.Update"/>, which releases those it cannot use). Empty after a failure.
    /// </summary>
    public Dictionary<SceneryUnitKey, SceneryUnit> Finish(Action<StaticBatch> upload)
    {
        ArgumentNullException.ThrowIfNull(upload);
        if (_over) return new Dictionary<SceneryUnitKey, SceneryUnit>();
        try
        {
            _work.Wait();
        }
        catch (AggregateException)
        {
            // the work records its own failure
        }
        while (NextBatch() is { } batch)
        {
            upload(batch);
            _uploaded.Add(batch);
        }
        _over = true;
        _cancel.Dispose();
        var units = new Dictionary<SceneryUnitKey, SceneryUnit>(_ready);
        _ready.Clear();
        return units;
    }

    /// <summary>Stops the merging and hands every uploaded (or filled) batch to <paramref name="unload"/>, each once.</summary>
    public void Release(Action<StaticBatch> unload)
    {
        ArgumentNullException.ThrowIfNull(unload);
        if (_over) return;
        _over = true;
        _cancel.Cancel();
        try
        {
            _work.Wait();
        }
        catch (AggregateException)
        {
            // cancelled or failed: nothing of it is used
        }
        _cancel.Dispose();
        foreach (var b in _uploaded) unload(b);
        if (_fill != null)
        {
            for (int i = _next; _uploadingBatches != null && i < _uploadingBatches.Count; i++) unload(_uploadingBatches[i]);
            foreach (var unit in _merged)
            {
                foreach (var b in unit.Batches) unload(b);
            }
        }
        _uploaded.Clear();
        _ready.Clear();
        _merged.Clear();
        _uploading = null;
        _uploadingBatches = null;
    }

    private StaticBatch? NextBatch()
    {
        while (true)
        {
            if (_uploadingBatches != null)
            {
                if (_next < _uploadingBatches.Count) return _uploadingBatches[_next++];
                _ready[_uploading!.Key] = _uploading;
                _uploading = null;
                _uploadingBatches = null;
            }
            if (!_merged.TryDequeue(out var unit)) return null;
            _uploading = unit;
            _uploadingBatches = unit.Batches.ToList();
            _next = 0;
        }
    }

    private void Prepare(Action<World> scenery, CancellationToken token)
    {
        try
        {
            var world = new World(new WorldServices { Log = NullLog.Instance, Exceptions = ExceptionPolicy.Rethrow });
            scenery(world);
            var units = new Dictionary<SceneryUnitKey, List<MeshRenderer>>();
            foreach (var m in world.Rendering.Meshes)
            {
                if (!StaticSceneryTracker.IsScenery(m)) continue;
                var key = StaticSceneryTracker.UnitOf(m);
                if (!units.TryGetValue(key, out var list)) units[key] = list = new List<MeshRenderer>();
                list.Add(m);
            }
            foreach (var (key, renderers) in units)
            {
                token.ThrowIfCancellationRequested();
                var groups = StaticBatcher.Merge(renderers.Select(StaticSceneryTracker.ItemOf));
                var unit = StaticSceneryTracker.UnitFrom(key, groups, renderers, root: null);
                if (_fill != null)
                {
                    foreach (var b in unit.Batches) _fill(b);
                }
                _merged.Enqueue(unit);
                Interlocked.Increment(ref _unitsMerged);
            }
        }
        catch (OperationCanceledException)
        {
            // released before it was done
        }
        catch (Exception e)
        {
            Failure = $"The scenery of '{Scene}' could not be made before it opened ({e.GetType().Name}: {e.Message}); it is merged as the scene opens.";
        }
    }
}
