/*
 * Checks when a component's sequence resumes and what stops it, by stepping a test world through a
 * set number of frames and comparing what the routines recorded. Runner plays a routine supplied
 * by the test and writes each mark with its frame number, while Pulse and LastWords count how
 * often an endless loop resumes. A test builds a world, begins a sequence, steps frames, and may
 * interfere and step again, so a wrong resume shows up as an extra or missing mark or count. When
 * a sequence is begun matters: one begun before the first step makes its first mark in frame 0.
 */
using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Sequences;

public sealed class SequenceTests
{
    private const float Frame60 = 1f / 60f;
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so the entries counted below
    /// come from that case alone.
    /// </summary>
    private readonly MemoryLog _log = new();

    public sealed class Runner : Component
    {
        public List<string> Journal { get; } = new();
        public Func<Runner, IEnumerator>? Routine { get; set; }
        public Sequence? Running { get; private set; }

        /// <summary>
        /// Routine must be set before this is called. Running is assigned only once StartSequence
        /// has returned, so a routine cannot rely on it during its own first step.
        /// </summary>
        public void Begin() => Running = StartSequence(Routine!(this));

        public void Mark(string what) => Journal.Add($"{what}@{World.Clock.FrameCount}");

        protected internal override void OnAfterFrame()
        {
            // A single entry from the after-frame tick of frame 1 is enough to show on which side
            // of that tick another mark of the same frame falls.
            if (World.Clock.FrameCount == 1) Journal.Add("after@1");
        }
    }

    private static IEnumerator Nested(Runner r)
    {
        r.Mark("inner");
        yield return null;
        r.Mark("inner done");
    }

    /// <summary>
    /// At 60 frames a second 0.05 s is three frames, so a start in frame 1 puts this mark in frame
    /// 4, and the sequence waiting on this one resumes in that same frame.
    /// </summary>
    private static IEnumerator Other(Runner r)
    {
        yield return Wait.Seconds(0.05f);
        r.Mark("other done");
    }

    /// <summary>Started in frame 1's OnFrame (at 60 frames a second); the marks and the frames they land in.</summary>
    public static TheoryData<string, Func<Runner, IEnumerator>, string[]> Waits => new()
    {
        { "null waits one frame", r => Steps(r, null), new[] { "start@1", "after@1", "resumed@2" } },
        { "half a second of game time", r => Steps(r, Wait.Seconds(0.5f)), new[] { "start@1", "after@1", "resumed@31" } },
        { "zero seconds still waits for the next frame", r => Steps(r, Wait.Seconds(0)), new[] { "start@1", "after@1", "resumed@2" } },
        { "end of frame comes after the after-frame ticks of the same frame", r => Steps(r, Wait.EndOfFrame), new[] { "start@1", "after@1", "resumed@1" } },
        { "a nested routine runs in place", r => Steps(r, Nested(r)), new[] { "start@1", "inner@1", "after@1", "inner done@2", "resumed@2" } },
        { "a sequence waits for another one to finish", r => Steps(r, r.StartSequence(Other(r))), new[] { "start@1", "after@1", "other done@4", "resumed@4" } },
    };

    /// <summary>
    /// The body runs only when the sequence is advanced, but the arguments are evaluated when the
    /// routine is created. Nested(r) is an iterator too, so its first mark still follows "start",
    /// whereas r.StartSequence(Other(r)) has begun the other sequence before "start" is marked.
    /// </summary>
    private static IEnumerator Steps(Runner r, object? wait)
    {
        r.Mark("start");
        yield return wait;
        r.Mark("resumed");
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_kind_of_wait_resumes_in_the_frame_it_promises(string kind, Func<Runner, IEnumerator> routine, string[] expected)
    {
        _ = kind;
        var world = TestWorld.New(_log);
        var starter = world.CreateObject("starter").AddComponent(new TestSupport.Probe(new List<string>(), "s"));
        var runner = world.CreateObject("runner").AddComponent(new Runner { Routine = routine });
        bool begun = false;
        // The callback runs in each frame, so without the flag the routine would be begun again in
        // frame 2 and add marks of its own.
        starter.WhenFrame = _ => { if (!begun) { begun = true; runner.Begin(); } };

        // The longest wait ends in frame 31, so 40 frames cover it and leave nine in which a stray
        // second resume would be recorded.
        world.Frames(40, Frame60);

        Assert.Equal(expected, runner.Journal);
    }

    public sealed class Pulse : Component
    {
        public int Beats { get; private set; }
        public void Begin() => StartSequence(Run());

        /// <summary>
        /// The loop has no end of its own, so Beats grows until something outside stops the
        /// sequence.
        /// </summary>
        private IEnumerator Run()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                Beats++;
            }
        }
    }

    /// <summary>
    /// The flag tells whether beats go on after the interruption. Deactivating and activating at
    /// once still ends the sequence, so it is dropped and not paused, and the parent case shows
    /// that an ancestor's state counts too.
    /// </summary>
    public static TheoryData<string, Action<Pulse>, bool> Interruptions => new()
    {
        { "component disabled", p => p.Enabled = false, true },
        { "object deactivated and activated again", p => { p.GameObject.SetActive(false); p.GameObject.SetActive(true); }, false },
        { "parent deactivated", p => p.GameObject.Parent!.SetActive(false), false },
        { "component destroyed", p => p.Destroy(), false },
        { "stopped by the component", p => p.StopAllSequences(), false },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Only_disabling_the_component_lets_its_sequences_run_on(string interruption, Action<Pulse> interrupt, bool runsOn)
    {
        _ = interruption;
        var world = TestWorld.New(_log);
        var parent = world.CreateObject("parent");
        var pulse = world.CreateObject("pulse", parent).AddComponent<Pulse>();
        pulse.Begin();
        world.Frames(10);
        // Two beats in ten frames fit a 0.1 s wait that ends every fifth frame. Ten more frames
        // bring the count to 4 if the sequence runs on and leave it at 2 if it was stopped.
        Assert.Equal(2, pulse.Beats);
        interrupt(pulse);
        world.Frames(10);
        Assert.Equal(runsOn ? 4 : 2, pulse.Beats);
    }

    public static TheoryData<string, Action<Runner>> FirstStepSwitchOffs => new()
    {
        { "its own object deactivated", r => r.GameObject.SetActive(false) },
        { "its parent deactivated", r => r.GameObject.Parent!.SetActive(false) },
    };

    /// <summary>The sequence switches its own object off before its first wait, so it is not yet held by the scheduler.</summary>
    [Theory]
    [MemberData(nameof(FirstStepSwitchOffs))]
    public void A_sequence_that_switches_its_object_off_in_its_first_step_stops_there(string switchOff, Action<Runner> act)
    {
        _ = switchOff;
        var world = TestWorld.New(_log);
        var parent = world.CreateObject("parent");
        var runner = world.CreateObject("runner", parent).AddComponent(new Runner { Routine = r => SwitchingOff(r, act) });
        runner.Begin();
        world.Frames(3);
        // Both objects are activated because the cases switch off different ones. A sequence that
        // had merely been held back would now add "resumed" to the journal.
        runner.GameObject.SetActive(true);
        parent.SetActive(true);
        world.Frames(3);
        Assert.Equal(new[] { "start@0" }, runner.Journal);
        Assert.True(runner.Running!.IsDone);
        Assert.Equal(0, world.Sequences.Count);
    }

    private static IEnumerator SwitchingOff(Runner r, Action<Runner> act)
    {
        r.Mark("start");
        act(r);
        yield return null;
        r.Mark("resumed");
    }

    public sealed class LastWords : Component
    {
        public int Echoes { get; private set; }

        /// <summary>
        /// Starting from the destroy hook puts the new sequence in the midst of the teardown. Echo
        /// counts right after its first wait, so a single resume would already raise Echoes above
        /// 0.
        /// </summary>
        protected internal override void OnDestroyed() => StartSequence(Echo());

        private IEnumerator Echo()
        {
            while (true)
            {
                yield return null;
                Echoes++;
            }
        }
    }

    public static TheoryData<string, Action<World, LastWords>> Removals => new()
    {
        { "its object destroyed", (w, c) => w.Destroy(c.GameObject) },
        { "its parent destroyed", (w, c) => w.Destroy(c.GameObject.Parent) },
        { "the component destroyed", (w, c) => w.Destroy(c) },
        { "the scene unloaded", (w, c) => w.Scenes.LoadNow("Empty") },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_sequence_started_while_its_component_is_being_removed_never_resumes(string removal, Action<World, LastWords> remove)
    {
        _ = removal;
        var world = TestWorld.New(_log);
        // The last case loads this scene, which builds nothing and so adds no sequences to the
        // final count.
        world.Scenes.Register("Empty", _ => { });
        var words = world.CreateObject("speaker", world.CreateObject("stage")).AddComponent<LastWords>();
        world.Frames(2);
        remove(world, words);
        world.Frames(5);
        Assert.Equal(0, words.Echoes);
        Assert.Equal(0, world.Sequences.Count);
    }

    [Fact]
    public void Real_seconds_pass_while_the_game_clock_stands_still()
    {
        var world = TestWorld.New(_log);
        var runner = world.CreateObject("r").AddComponent(new Runner { Routine = r => Steps(r, Wait.RealSeconds(0.1f)) });
        // Set before Begin, so no game time passes during the wait. Frames are still counted, and
        // resuming in frame 5 means that five default frame steps reach 0.1 s of real time.
        world.Clock.TimeScale = 0;
        runner.Begin();
        world.Frames(6);
        Assert.Equal(new[] { "start@0", "after@1", "resumed@5" }, runner.Journal);
    }

    private static IEnumerator Failing(Runner r)
    {
        r.Mark("start");
        // This wait moves the exception into a later step, so it is raised while the world steps
        // its frames and not inside Begin.
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_while_the_others_go_on()
    {
        var world = TestWorld.New(_log, ExceptionPolicy.Log);
        var bad = world.CreateObject("bad").AddComponent(new Runner { Routine = Failing });
        var good = world.CreateObject("good").AddComponent<Pulse>();
        bad.Begin();
        good.Begin();
        world.Frames(10);
        Assert.True(bad.Running!.IsDone);
        // Pulse reaches the same two beats in ten frames when it runs alone, so the failure next
        // to it costs it nothing.
        Assert.Equal(2, good.Beats);
        Assert.Single(_log.Errors(), e => e.Contains("Sequence of Runner on 'bad' failed", StringComparison.Ordinal) && e.Contains("broken routine", StringComparison.Ordinal));
    }

    /// <summary>
    /// StartSequence still returns a sequence here, one that is already done, so the caller gets no
    /// null. The journal lacks even "after@1", because an inactive object receives no after-frame
    /// tick either.
    /// </summary>
    [Fact]
    public void A_sequence_started_on_an_inactive_object_does_not_run_and_says_why()
    {
        var world = TestWorld.New(_log);
        var runner = world.CreateObject("sleeper").AddComponent(new Runner { Routine = r => Steps(r, null) });
        runner.GameObject.SetActive(false);
        runner.Begin();
        world.Frames(2);
        Assert.Empty(runner.Journal);
        Assert.True(runner.Running!.IsDone);
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains("'sleeper'", StringComparison.Ordinal));
    }
}
