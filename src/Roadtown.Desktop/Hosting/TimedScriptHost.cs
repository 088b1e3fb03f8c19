using System.Diagnostics;
using System.Reflection;
using Roadtown.Desktop.Rendering;
using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Scripting;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// A script host that times every frame of the host it wraps, in the same figures the window keeps for
/// <c>--stats</c>: frame times overall and per scene, with the processor time of every thread. A headless frame
/// has only its update stage; nothing is drawn.
/// </summary>
public sealed class TimedScriptHost : IScriptHost
{
    private readonly IScriptHost _inner;
    private readonly Stopwatch _wall = Stopwatch.StartNew();

    /// <summary>Nothing is drawn headless: the scene stage has no parts.</summary>
    private static readonly ScenePartTimes NoParts = new();

    public TimedScriptHost(IScriptHost inner) => _inner = inner ?? throw new ArgumentNullException(nameof(inner));

    public FrameStats Stats { get; } = new();
    public FrameStages Stages { get; } = new();
    public PerSceneStats PerScene { get; } = new();

    public World World => _inner.World;
    public float FrameTime => _inner.FrameTime;
    public bool CanScreenshot => _inner.CanScreenshot;
    public IReadOnlyList<Assembly> Assemblies => _inner.Assemblies;
    public IAdjustableDevice? AdjustableDevice => _inner.AdjustableDevice;

    public void StepFrame()
    {
        var scene = PerScene.For(World.Scenes.ActiveScene);
        long start = Stopwatch.GetTimestamp();
        var processorStart = Environment.CpuUsage.TotalTime;
        var collections = CollectionCounts.Now();
        _inner.StepFrame();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Stats.Add(milliseconds);
        Stages.Update.Add(milliseconds);
        scene.Stages.Update.Add(milliseconds);
        scene.Work.Add(milliseconds);
        scene.ConsiderSlow(milliseconds, new FirstFrameStages(milliseconds, 0, 0, 0), NoParts, CollectionCounts.Now().Since(collections));
        scene.Processor.Add((Environment.CpuUsage.TotalTime - processorStart).TotalMilliseconds);
        Stats.WallSeconds = _wall.Elapsed.TotalSeconds;
    }

    public void Screenshot(string path) => _inner.Screenshot(path);

    /// <summary>The lines <c>--stats</c> prints at exit.</summary>
    public IEnumerable<string> Summary()
    {
        yield return Stats.Summary();
        yield return Stages.Summary();
        foreach (var scene in PerScene.Scenes)
        {
            yield return scene.Summary();
            yield return "  " + scene.Stages.Summary();
            yield return "  " + scene.SlowestSummary();
        }
    }
}
