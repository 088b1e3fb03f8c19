using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Log { get; } = new();
        protected internal override void OnCreated() => Log.Add("created");
        protected internal override void OnEnabled() => Log.Add("enabled");
        protected internal override void OnStarted() => Log.Add("started");
        protected internal override void OnFrame() => Log.Add("frame");
        protected internal override void OnAfterFrame() => Log.Add("after");
        protected internal override void OnDisabled() => Log.Add("disabled");
        protected internal override void OnDestroyed() => Log.Add("destroyed");
    }

    private sealed class Waiter : Component
    {
        public int Steps { get; private set; }
        public void Begin(float seconds) => StartSequence(Run(seconds));

        private IEnumerator Run(float seconds)
        {
            Steps = 1;
            yield return new WaitSeconds(seconds);
            Steps = 2;
        }
    }

    private static World NewWorld() => new(new WorldServices { Exceptions = ExceptionPolicy.Rethrow, Log = new Roadtown.Engine.Diagnostics.ConsoleLog() });

    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        var world = NewWorld();
        var obj = world.CreateObject("a");
        var r = obj.AddComponent<Recorder>();
        world.Frame(1 / 60f);
        obj.SetActive(false);
        obj.SetActive(true);
        world.Destroy(obj);
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "created", "enabled", "started", "frame", "after", "disabled", "enabled", "frame", "after", "disabled", "destroyed" }, r.Log);
        Assert.True(obj.IsDestroyed);
        Assert.Null(world.Find("a"));
    }

    [Fact]
    public void Objects_built_together_are_created_after_the_whole_build()
    {
        var world = NewWorld();
        Recorder? child = null;
        int seenChildrenAtCreation = -1;
        world.Build(() =>
        {
            var root = world.CreateObject("root");
            root.AddComponent(new Probe(() => seenChildrenAtCreation = world.Find("child") == null ? 0 : 1));
            child = world.CreateObject("child", root).AddComponent<Recorder>();
            Assert.Empty(child.Log);
        });
        Assert.Equal(1, seenChildrenAtCreation);
        Assert.Equal(new[] { "created", "enabled" }, child!.Log);
    }

    private sealed class Probe : Component
    {
        private readonly Action _onCreated;
        public Probe(Action onCreated) => _onCreated = onCreated;
        protected internal override void OnCreated() => _onCreated();
    }

    [Fact]
    public void Sequences_stand_still_at_scale_zero_and_stop_on_deactivation()
    {
        var world = NewWorld();
        var w = world.CreateObject("w").AddComponent<Waiter>();
        w.Begin(1f);
        world.Clock.TimeScale = 0;
        for (int i = 0; i < 120; i++) world.Frame(1 / 60f);
        Assert.Equal(1, w.Steps);
        world.Clock.TimeScale = 1;
        for (int i = 0; i < 61; i++) world.Frame(1 / 60f);
        Assert.Equal(2, w.Steps);

        var v = world.CreateObject("v").AddComponent<Waiter>();
        v.Begin(0.5f);
        v.GameObject.SetActive(false);
        v.GameObject.SetActive(true);
        for (int i = 0; i < 60; i++) world.Frame(1 / 60f);
        Assert.Equal(1, v.Steps);
    }

    [Fact]
    public void Find_follows_renames_and_activation()
    {
        var world = NewWorld();
        var a = world.CreateObject("car");
        a.Name = "Player_Vehicle";
        Assert.Null(world.Find("car"));
        Assert.Same(a, world.Find("Player_Vehicle"));
        a.SetActive(false);
        Assert.Null(world.Find("Player_Vehicle"));
    }
}
