using BenchmarkDotNet.Attributes;
using Roadtown.Engine.Core;

namespace Roadtown.Bench;

/// <summary>
/// One frame (1/60 s) of the engine's loop in a steady state: 1,000 objects with two ticking components
/// each (every frame, plus every physics step or after every frame), alone and with 500 kinematic colliders
/// moved every frame, a quarter of them triggers.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World _ticking = null!;
    private World _withColliders = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ticking = FrameWorld.Create(tickingObjects: 1000, movingColliders: 0);
        _withColliders = FrameWorld.Create(tickingObjects: 1000, movingColliders: 500);
    }

    [Benchmark(Baseline = true)]
    public void Frame_1000TickingObjects() => _ticking.Frame(FrameWorld.FrameTime);

    [Benchmark]
    public void Frame_1000TickingObjects_500MovingColliders() => _withColliders.Frame(FrameWorld.FrameTime);
}
