/*
 * Tests what a scene load does to the objects, sequences and log of a world. Load only queues a
 * scene, and the frame that follows performs the swap at its end, so most tests call Load, step a
 * frame and then look at what is left. LoadNow swaps without waiting for a frame and sets up the
 * starting scene. Objects marked persistent, with the tree they belong to, are meant to outlive
 * the swap, and everything else goes.
 */
using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    private readonly MemoryLog _log = new();
    private readonly World _world;

    public SceneLoadTests()
    {
        _world = TestWorld.New(_log);
        _world.Scenes.Register("Title", w => w.CreateObject("TitleThing"));
        _world.Scenes.Register("MainMenu", w => w.CreateObject("MenuThing"));
        _world.Scenes.LoadNow("Title");
    }

    /// <summary>
    /// Asks for a load in the middle of a frame and notes what the rest of that frame still sees.
    /// </summary>
    private sealed class Loader : Component
    {
        public List<string> SeenDuringFrame { get; } = new();

        protected internal override void OnFrame()
        {
            World.Scenes.Load("MainMenu");
            SeenDuringFrame.Add(World.Scenes.ActiveScene);
        }

        /// <summary>
        /// Runs later in the same frame, after the load was asked for, so finding the title object
        /// here shows that the swap has not happened yet.
        /// </summary>
        protected internal override void OnAfterFrame() =>
            SeenDuringFrame.Add(World.Find("TitleThing") != null ? "title objects" : "none");
    }

    [Fact]
    public void A_load_asked_for_in_a_frame_happens_at_its_end_and_replaces_every_object_not_kept()
    {
        var titleThing = _world.Find("TitleThing")!;
        var loader = titleThing.AddComponent<Loader>();
        string? loaded = null;
        _world.SceneLoaded += n => loaded = n;

        _world.Frame(TestWorld.Step);

        // Exactly two entries: the loader went with the title scene, so it saw one frame only.
        Assert.Equal(new[] { "Title", "title objects" }, loader.SeenDuringFrame);
        Assert.Equal("MainMenu", _world.Scenes.ActiveScene);
        Assert.Equal("MainMenu", loaded);
        Assert.False(titleThing.Exists());
        Assert.NotNull(_world.Find("MenuThing"));
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_naming_it_and_changes_nothing()
    {
        var thing = _world.Find("TitleThing");
        // Load answers false for an unregistered name and queues nothing, so the frame below has
        // no swap to make.
        Assert.False(_world.Scenes.Load("Challenge_99"));
        _world.Frame(TestWorld.Step);
        Assert.Equal("Title", _world.Scenes.ActiveScene);
        Assert.Null(_world.Scenes.PendingScene);
        Assert.Same(thing, _world.Find("TitleThing"));
        // The message has to name both the missing scene and a registered one, so a mistyped name
        // can be put right from the log alone.
        Assert.Single(_log.Errors(), e => e.Contains("'Challenge_99'", StringComparison.Ordinal) && e.Contains("MainMenu", StringComparison.Ordinal));
    }

    [Fact]
    public void Persistent_trees_survive_loads_with_their_children_even_when_marked_from_a_child_or_detached_later()
    {
        var host = _world.CreateObject("Controller");
        host.Persistent = true;
        var hostChild = _world.CreateObject("Sound_Player", host);
        var group = _world.CreateObject("Managers");
        var music = _world.CreateObject("MusicPlayer", group);
        // Marking the child keeps the whole tree, which is why the unmarked group above it is
        // expected to survive too.
        music.Persistent = true;
        var detached = _world.CreateObject("Ads", host);
        // The object took on persistence while under the host and keeps it after being detached.
        detached.Transform.Detach();
        var adopted = _world.CreateObject("SceneThing");
        // Joining a persistent tree is enough to be kept, though this object was never marked
        // itself.
        adopted.Transform.SetParent(host.Transform);
        var plain = _world.CreateObject("Plain");

        _world.Scenes.Load("MainMenu");
        _world.Frame(TestWorld.Step);

        Assert.All(new[] { host, hostChild, group, music, detached, adopted }, o => Assert.True(o.Exists(), o.Name));
        Assert.True(detached.Persistent);
        Assert.False(plain.Exists());
        Assert.NotNull(_world.Find("MusicPlayer"));
    }

    [Fact]
    public void A_persistent_tree_moved_under_a_scene_object_goes_with_that_scene()
    {
        var host = _world.CreateObject("Host");
        host.Persistent = true;
        // Moving under a plain scene object takes the persistence away, and detaching again does
        // not give it back.
        host.Transform.SetParent(_world.Find("TitleThing")!.Transform);
        host.Transform.Detach();
        Assert.False(host.Persistent);
        _world.Scenes.Load("MainMenu");
        _world.Frame(TestWorld.Step);
        Assert.False(host.Exists());
    }

    /// <summary>
    /// Records the active scene before and after a short wait, so the steps show on which side of a
    /// load each half ran.
    /// </summary>
    private sealed class Timed : Component
    {
        public List<string> Steps { get; } = new();

        public void Begin() => StartSequence(Run());

        private IEnumerator Run()
        {
            Steps.Add("began " + World.Scenes.ActiveScene);
            yield return Wait.Seconds(0.1f);
            Steps.Add("resumed " + World.Scenes.ActiveScene);
        }
    }

    [Fact]
    public void A_waiting_sequence_of_a_kept_object_carries_on_across_a_load_while_one_of_the_old_scene_stops()
    {
        var keeper = _world.CreateObject("Keeper");
        keeper.Persistent = true;
        var kept = keeper.AddComponent<Timed>();
        var dropped = _world.Find("TitleThing")!.AddComponent<Timed>();
        _world.Frame(TestWorld.Step);
        kept.Begin();
        dropped.Begin();

        _world.Scenes.Load("MainMenu");
        _world.Frame(TestWorld.Step);
        // Only the keeper's sequence is left; the other ended with the title object that owned it.
        Assert.Equal(1, _world.Sequences.Count);
        // These frames let the 0.1 second wait run out, so a dropped sequence that was still alive
        // would show a second step.
        _world.Frames(5);

        Assert.Equal(new[] { "began Title", "resumed MainMenu" }, kept.Steps);
        Assert.Equal(new[] { "began Title" }, dropped.Steps);
    }

    [Fact]
    public void A_scene_that_fails_while_being_built_is_logged_and_keeps_what_was_built()
    {
        // With the Log policy the builder's exception ends up in the log, where the test can read
        // it, instead of ending the test.
        var world = TestWorld.New(_log, ExceptionPolicy.Log);
        world.Scenes.Register("Broken", w =>
        {
            w.CreateObject("Built");
            throw new InvalidOperationException("missing part");
        });
        world.Scenes.LoadNow("Broken");
        world.Frame(TestWorld.Step);
        // The failed scene still counts as the active one, and the object made before the throw
        // stays in the world.
        Assert.Equal("Broken", world.Scenes.ActiveScene);
        Assert.NotNull(world.Find("Built"));
        Assert.Single(_log.Errors(), e => e.Contains("Scene 'Broken' failed", StringComparison.Ordinal) && e.Contains("missing part", StringComparison.Ordinal));
    }
}
