/*
 * Removal is a request that the world carries out later: at the end of the frame, or after a delay
 * in game time. The tests ask for it, step the world by hand and look at what still exists, using
 * journals written by Probe components to count hooks. Requests the world cannot honour must
 * instead throw at the call itself.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Core;

public sealed class DelayedDestroyTests
{
    public static TheoryData<string, Action<GameObject>> Meanwhile => new()
    {
        { "nothing", _ => { } },
        { "deactivated", o => o.SetActive(false) },
        { "parent deactivated", o => o.Parent!.SetActive(false) },
        { "deactivated and activated again", o => { o.SetActive(false); o.SetActive(true); } },
    };

    [Theory]
    [MemberData(nameof(Meanwhile))]
    public void A_timed_removal_happens_after_its_game_time_whatever_becomes_of_the_object_meanwhile(string meanwhile, Action<GameObject> act)
    {
        _ = meanwhile;
        var world = TestWorld.New();
        var sound = world.CreateObject("Sound_Click(Clone)", world.CreateObject("holder"));
        world.Destroy(sound, 0.1f);
        act(sound);
        // At 0.02 s a frame the 0.1 s delay needs five frames. Four run here, the ten at time
        // scale zero add nothing, and the single frame after them completes the delay.
        world.Frames(4);
        Assert.True(sound.Exists());
        world.Clock.TimeScale = 0;
        world.Frames(10);
        Assert.True(sound.Exists());
        world.Clock.TimeScale = 1;
        world.Frames(1);
        Assert.False(sound.Exists());
    }

    [Fact]
    public void A_removed_component_reads_as_missing_while_the_rest_of_its_object_lives_on()
    {
        var world = TestWorld.New();
        var journal = new List<string>();
        var obj = world.CreateObject("car");
        var gone = obj.AddComponent(new Probe(journal, "gone"));
        var kept = obj.AddComponent(new Probe(journal, "kept"));
        world.Destroy(gone);
        // Asking twice is allowed and must still give one "destroyed" entry, as counted at the
        // end.
        world.Destroy(gone);
        // Until the frame ends the component is still returned, ahead of "kept" because it was
        // added first.
        Assert.Same(gone, obj.GetComponent<Probe>());
        world.Frames(1);
        Assert.Same(kept, obj.GetComponent<Probe>());
        Assert.False(gone.Exists());
        Assert.True(kept.IsActiveAndEnabled);
        Assert.Equal(1, journal.Count(e => e == "gone.destroyed"));
    }

    public static TheoryData<string, Action<World, GameObject>> RemovalsFromAnotherWorld => new()
    {
        { "object", (w, o) => w.Destroy(o) },
        { "object after a delay", (w, o) => w.Destroy(o, 0.5f) },
        { "component", (w, o) => w.Destroy(o.Components[0]) },
    };

    [Theory]
    [MemberData(nameof(RemovalsFromAnotherWorld))]
    public void Removing_through_another_world_is_refused_and_leaves_the_object_alone(string what, Action<World, GameObject> remove)
    {
        _ = what;
        var home = TestWorld.New();
        var other = TestWorld.New();
        var car = home.CreateObject("car");
        car.AddComponent(new Probe(new List<string>(), "p"));

        var error = Assert.Throws<InvalidOperationException>(() => remove(other, car));
        Assert.Contains("'car' belongs to another world", error.Message, StringComparison.Ordinal);
        // 30 frames make 0.6 s, longer than the 0.5 s delay in the second row, so a removal
        // wrongly queued in either world would have shown by now.
        other.Frames(30);
        home.Frames(30);
        Assert.True(car.Exists());
        Assert.Same(car, home.Find("car"));
    }

    [Fact]
    public void Removing_a_component_that_was_never_added_is_refused_at_once_not_at_the_end_of_the_frame()
    {
        var world = TestWorld.New();
        var loose = new Probe(new List<string>(), "loose");

        var error = Assert.Throws<InvalidOperationException>(() => world.Destroy(loose));
        Assert.Contains("never added to an object", error.Message, StringComparison.Ordinal);
        // The frame after the refusal must also run through without throwing.
        world.Frames(1);
    }
}
