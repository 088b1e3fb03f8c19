using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Physics;

namespace Roadtown.Bench;

/// <summary>
/// One frame (1/60 s) of 10 or 40 eleven-bone figures on flat ground: standing posed (their physics switched off, as
/// riders and walkers are) or fallen limp (eleven bodies and ten joints each, tumbling and settling). The posed figures
/// should cost nothing; the limp ones show what a crash or a run-over pedestrian adds to a frame.
/// </summary>
[MemoryDiagnoser]
public class RagdollBenchmarks
{
    [Params(10, 40)]
    public int Figures { get; set; }

    private World _posed = null!;
    private World _limp = null!;

    [GlobalSetup]
    public void Setup()
    {
        _posed = Crowd(limp: false);
        _limp = Crowd(limp: true);
    }

    [Benchmark(Baseline = true)]
    public void Frame_Posed() => _posed.Frame(FrameWorld.FrameTime);

    [Benchmark]
    public void Frame_Limp() => _limp.Frame(FrameWorld.FrameTime);

    private World Crowd(bool limp)
    {
        var world = new World(new WorldServices { Log = NullLog.Instance });
        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(400, 1, 400));
        var ragdolls = new List<Ragdoll>();
        for (int i = 0; i < Figures; i++)
        {
            var root = world.CreateObject("Figure");
            root.Transform.Position = new Vector3(i % 10 * 3f, 0, i / 10 * 3f);
            ragdolls.Add(HumanoidRagdoll.Build(root));
        }
        world.Frame(0f);
        if (limp)
        {
            foreach (var r in ragdolls) r.GoLimp(new Vector3(3, 1, 0));
        }
        // half a second in: the limp figures are still falling and rolling
        for (int i = 0; i < 30; i++) world.Frame(FrameWorld.FrameTime);
        return world;
    }
}
