/*
 * The order in which the world calls component hooks is pinned down here, both for plain frames
 * and for changes made in the middle of one. Components write each hook they receive into a list,
 * the test steps the world by hand, and the list is compared with the exact expected sequence.
 * Most tests run a first frame and clear the list, so that only the hooks caused by the change
 * remain. Creation and enabling happen at once or when a build ends, starting waits for a frame,
 * and destruction waits for a frame's end.
 */
using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Tests.TestSupport;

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
        /// <summary>
        /// 0 before Begin, 1 while the wait is running, 2 once it is over.
        /// </summary>
        public int Steps { get; private set; }
        /// <summary>
        /// The sequence runs up to its first yield inside this call, so Steps is already 1 when it
        /// returns.
        /// </summary>
        public void Begin(float seconds) => StartSequence(Run(seconds));

        private IEnumerator Run(float seconds)
        {
            Steps = 1;
            yield return new WaitSeconds(seconds);
            Steps = 2;
        }
    }

    /// <summary>
    /// With exceptions rethrown, a failure inside a hook fails the test instead of only being
    /// logged.
    /// </summary>
    private static World NewWorld() => new(new WorldServices { Exceptions = ExceptionPolicy.Rethrow, Log = new Roadtown.Engine.Diagnostics.ConsoleLog() });

    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        var world = NewWorld();
        var obj = world.CreateObject("a");
        var r = obj.AddComponent<Recorder>();
        world.Frame(1 / 60f);
        // Switching off and on calls the two hooks at once, but "created" and "started" do not
        // come again.
        obj.SetActive(false);
        obj.SetActive(true);
        // The object still gets its "frame" and "after" in the next frame, and is disabled and
        // destroyed only at the end of it.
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
        // -1 means that the probe never ran, which differs from 0, where it ran but found no
        // child.
        int seenChildrenAtCreation = -1;
        // Hooks are held back until this callback returns. The root's OnCreated can therefore find
        // a child made after it, and the child's log is still empty inside the callback.
        world.Build(() =>
        {
            var root = world.CreateObject("root");
            root.AddComponent(new CreationProbe(() => seenChildrenAtCreation = world.Find("child") == null ? 0 : 1));
            child = world.CreateObject("child", root).AddComponent<Recorder>();
            Assert.Empty(child.Log);
        });
        Assert.Equal(1, seenChildrenAtCreation);
        // "started" is missing because no frame has run yet.
        Assert.Equal(new[] { "created", "enabled" }, child!.Log);
    }

    private sealed class CreationProbe : Component
    {
        private readonly Action _onCreated;
        public CreationProbe(Action onCreated) => _onCreated = onCreated;
        protected internal override void OnCreated() => _onCreated();
    }

    [Fact]
    public void Sequences_stand_still_at_scale_zero_and_stop_on_deactivation()
    {
        var world = NewWorld();
        var w = world.CreateObject("w").AddComponent<Waiter>();
        w.Begin(1f);
        world.Clock.TimeScale = 0;
        // Two seconds of frames at scale zero use up none of the one-second wait.
        for (int i = 0; i < 120; i++) world.Frame(1 / 60f);
        Assert.Equal(1, w.Steps);
        world.Clock.TimeScale = 1;
        // 60 frames make the one second; one more leaves room for rounding in the sum of 1/60
        // steps.
        for (int i = 0; i < 61; i++) world.Frame(1 / 60f);
        Assert.Equal(2, w.Steps);

        var v = world.CreateObject("v").AddComponent<Waiter>();
        v.Begin(0.5f);
        // Deactivation ends the sequence for good. Activating again does not resume it, so after a
        // full second the half-second wait has still not led to step 2.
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

    private sealed class Sequenced : Component
    {
        private readonly List<string> _journal;
        public Sequenced(List<string> journal) => _journal = journal;
        protected internal override void OnStarted() => StartSequence(Run());
        protected internal override void OnPhysicsStep() => _journal.Add("physics");
        protected internal override void OnFrame() => _journal.Add("frame");
        protected internal override void OnAfterFrame() => _journal.Add("after");

        /// <summary>
        /// Each round yields twice, so the journal shows where both kinds of wait resume: null
        /// between the frame ticks and the after-frame ticks, EndOfFrame behind them both.
        /// </summary>
        private IEnumerator Run()
        {
            while (true)
            {
                yield return null;
                _journal.Add("sequence");
                yield return Wait.EndOfFrame;
                _journal.Add("end of frame");
            }
        }
    }

    [Fact]
    public void A_frame_runs_physics_steps_then_frame_ticks_then_sequences_then_after_frame_then_end_of_frame()
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        world.CreateObject("o").AddComponent(new Sequenced(journal));
        // The first frame also starts the component and its sequence, so its entries are thrown
        // away and the second frame is compared.
        world.Frames(1);
        journal.Clear();
        world.Frames(1);
        Assert.Equal(new[] { "physics", "frame", "sequence", "after", "end of frame" }, journal);
    }

    /// <summary>The target probe "t" sits on object "target"; the actor, ticking before it, changes it once in a hook.</summary>
    public sealed class TickScene
    {
        public required World World { get; init; }
        public required List<string> Journal { get; init; }
        public required GameObject TargetObject { get; init; }
        /// <summary>
        /// Null until AddTarget runs, either in the setup or as the change under test.
        /// </summary>
        public Probe? Target { get; set; }

        public void AddTarget() => Target = TargetObject.AddComponent(new Probe(Journal, "t"));
    }

    /// <summary>
    /// Each row gives the hook the actor acts in, whether the target exists beforehand, the change,
    /// and the target's entries over two frames. A target added in a frame tick waits for the next
    /// frame to tick, while one added in a physics step joins the same frame's "frame" and "after".
    /// Disabling and enabling within one tick costs that frame's "frame" but not its "after". A
    /// destroyed target finishes the frame first.
    /// </summary>
    public static TheoryData<string, string, bool, Action<TickScene>, string[]> ChangesDuringTicks => new()
    {
        { "added during a frame tick", "frame", false, s => s.AddTarget(), new[] { "created", "enabled", "started", "physics", "frame", "after" } },
        { "added during a physics step", "physics", false, s => s.AddTarget(), new[] { "created", "enabled", "started", "frame", "after", "physics", "frame", "after" } },
        { "enabled during a frame tick", "frame", true, s => s.Target!.Enabled = true, new[] { "enabled", "started", "physics", "frame", "after" } },
        { "disabled during a frame tick", "frame", true, s => s.Target!.Enabled = false, new[] { "physics", "disabled" } },
        { "disabled and enabled again in one frame tick", "frame", true, s => { s.Target!.Enabled = false; s.Target.Enabled = true; }, new[] { "physics", "disabled", "enabled", "after", "physics", "frame", "after" } },
        { "object deactivated during a frame tick", "frame", true, s => s.TargetObject.SetActive(false), new[] { "physics", "disabled" } },
        { "object destroyed during a frame tick", "frame", true, s => s.World.Destroy(s.TargetObject), new[] { "physics", "frame", "after", "disabled", "destroyed" } },
        { "component destroyed during a physics step", "physics", true, s => s.World.Destroy(s.Target), new[] { "physics", "frame", "after", "disabled", "destroyed" } },
    };

    [Theory]
    [MemberData(nameof(ChangesDuringTicks))]
    public void Changes_made_inside_a_tick_take_effect_in_the_documented_order(string change, string hook, bool targetExists, Action<TickScene> act, string[] expected)
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        var actor = world.CreateObject("actor").AddComponent(new Probe(journal, "a"));
        var scene = new TickScene { World = world, Journal = journal, TargetObject = world.CreateObject("target") };
        if (targetExists)
        {
            scene.AddTarget();
            // The setup depends on the row's text: a description beginning with "enabled" starts
            // with the target switched off. As this comes before the first frame, the target has
            // not been started, which is why that row expects "started".
            if (change.StartsWith("enabled", StringComparison.Ordinal)) scene.Target!.Enabled = false;
        }
        world.Frames(1);
        journal.Clear();
        bool done = false;
        // The actor's hook runs in both frames, so the flag limits the change to the first of
        // them.
        Action<Probe> once = _ => { if (!done) { done = true; act(scene); } };
        if (hook == "frame") actor.WhenFrame = once;
        else actor.WhenPhysics = once;

        world.Frames(2);

        // Only the target's entries count; the actor's own are filtered out.
        Assert.Equal(expected, journal.Of("t"));
    }

    [Fact]
    public void An_object_deactivated_inside_OnCreated_creates_its_other_components_and_children_only_when_activated_again()
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        GameObject obj = null!;
        world.Build(() =>
        {
            obj = world.CreateObject("obj");
            // Switching the object off here stops the creation pass: "a" is not enabled, and
            // neither "b" nor the child's "c" is created.
            obj.AddComponent(new Probe(journal, "a") { WhenCreated = p => p.GameObject.SetActive(false) });
            obj.AddComponent(new Probe(journal, "b"));
            world.CreateObject("child", obj).AddComponent(new Probe(journal, "c"));
        });
        world.Frames(1);
        Assert.Equal(new[] { "a.created" }, journal);
        Assert.Null(world.Find("child"));

        journal.Clear();
        obj.SetActive(true);
        world.Frames(1);
        // "a" is not created a second time. Each component is created and enabled before the next
        // one's turn, parent before child, and the starts follow together.
        Assert.Equal(new[] { "a.enabled", "b.created", "b.enabled", "c.created", "c.enabled", "a.started", "b.started", "c.started" }, journal.WithoutTicks());
    }

    [Fact]
    public void An_object_deactivated_inside_OnEnabled_is_disabled_at_once_and_not_started()
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        var obj = world.CreateObject("obj");
        // No build is open, so this call creates and enables "a" straight away, and the hook
        // disables it again before the call returns. "b" then joins an inactive object and gets no
        // hooks at all.
        obj.AddComponent(new Probe(journal, "a") { WhenEnabled = p => p.GameObject.SetActive(false) });
        obj.AddComponent(new Probe(journal, "b"));
        world.Frames(2);
        Assert.Equal(new[] { "a.created", "a.enabled", "a.disabled" }, journal);
    }

    [Fact]
    public void An_object_destroyed_before_its_first_frame_is_never_started()
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        var obj = world.CreateObject("obj");
        // The removal waits for the end of the frame, so "a" is still enabled after asking for it.
        // Unlike a component that was already running, it gets no start and no ticks in that last
        // frame.
        obj.AddComponent(new Probe(journal, "a") { WhenCreated = p => p.World.Destroy(p.GameObject) });
        world.Frames(2);
        Assert.Equal(new[] { "a.created", "a.enabled", "a.disabled", "a.destroyed" }, journal);
    }

    [Fact]
    public void An_object_destroyed_inside_its_build_is_created_but_never_started_and_gone_after_the_frame()
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        GameObject doomed = null!;
        world.Build(() =>
        {
            doomed = world.CreateObject("doomed");
            doomed.AddComponent(new Probe(journal, "d"));
            world.CreateObject("kid", doomed).AddComponent(new Probe(journal, "k"));
            // Destroying inside the build does not cancel creation: both objects get "created" and
            // "enabled" when it ends, and the parent can be found until the next frame is over.
            world.Destroy(doomed);
        });
        Assert.Same(doomed, world.Find("doomed"));
        world.Frames(1);
        Assert.Equal(new[] { "d.created", "d.enabled", "k.created", "k.enabled", "d.disabled", "k.disabled", "d.destroyed", "k.destroyed" }, journal);
        Assert.False(doomed.Exists());
        Assert.Null(world.Find("kid"));
    }

    [Fact]
    public void Removing_a_tree_disables_all_of_it_before_destroying_any_of_it_parent_first()
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        var parent = world.CreateObject("parent");
        parent.AddComponent(new Probe(journal, "p1"));
        parent.AddComponent(new Probe(journal, "p2"));
        var child = world.CreateObject("child", parent);
        child.AddComponent(new Probe(journal, "c"));
        var sleeping = world.CreateObject("sleeping", parent);
        sleeping.AddComponent(new Probe(journal, "s"));
        // This child is disabled here, before the journal is cleared, so the removal adds only
        // "destroyed" for it.
        sleeping.SetActive(false);
        world.Frames(1);
        journal.Clear();

        world.Destroy(parent);
        Assert.True(parent.Exists());
        world.Frames(1);

        // All disables come before the first destroy, so no part of the tree is destroyed while
        // another is still enabled.
        Assert.Equal(new[] { "p1.disabled", "p2.disabled", "c.disabled", "p1.destroyed", "p2.destroyed", "c.destroyed", "s.destroyed" }, journal.WithoutTicks());
        Assert.All(new[] { parent, child, sleeping }, o => Assert.False(o.Exists()));
        Assert.DoesNotContain(child, world.AllObjects);
    }

    /// <summary>
    /// Whether the old and the new parent are active, then the hooks the move must cause. A
    /// component made under an inactive parent has not been created yet, so moving it to an active
    /// one brings the whole set of opening hooks.
    /// </summary>
    public static TheoryData<bool, bool, string[]> Reparentings => new()
    {
        { true, false, new[] { "disabled" } },
        { false, true, new[] { "created", "enabled", "started" } },
        { true, true, Array.Empty<string>() },
        { false, false, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Reparentings))]
    public void Moving_an_object_between_active_and_inactive_parents_activates_or_deactivates_it(bool fromActive, bool toActive, string[] expected)
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        var from = world.CreateObject("from");
        var to = world.CreateObject("to");
        from.SetActive(fromActive);
        to.SetActive(toActive);
        var mover = world.CreateObject("mover", from);
        var probe = mover.AddComponent(new Probe(journal, "m"));
        world.Frames(1);
        journal.Clear();

        mover.Transform.SetParent(to.Transform);
        world.Frames(1);

        // Tick entries are dropped, since they depend only on the mover being active in the frame
        // after the move.
        Assert.Equal(expected, journal.Of("m").Where(e => e is not ("physics" or "frame" or "after")));
        Assert.Equal(toActive, probe.IsActiveAndEnabled);
        Assert.Equal(toActive, world.Find("mover") != null);
    }

    [Fact]
    public void A_throwing_component_is_logged_by_name_and_hook_and_the_others_keep_running()
    {
        var log = new MemoryLog();
        var world = TestWorld.New(log, ExceptionPolicy.Log);
        var journal = new List<string>();
        // "bad" is made first and throws in each frame tick, so "good" shows whether the rest of
        // the tick still runs.
        world.CreateObject("bad").AddComponent(new Probe(journal, "bad") { WhenFrame = _ => throw new InvalidOperationException("boom") });
        world.CreateObject("good").AddComponent(new Probe(journal, "good"));
        world.Frames(2);
        Assert.Equal(2, journal.Of("good").Count(e => e == "frame"));
        // Two frames give two errors, so a component that throws is not switched off and is called
        // again in the next frame.
        Assert.Equal(2, log.Errors().Count(e => e.Contains("Probe on 'bad' failed in Frame", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal)));
    }
}
