/*
 * Lookups by name, by tag and by component type must answer for the world as it stands at the
 * moment of the call. Most tests make a few objects, change one of them, and compare the next
 * lookup with the object expected or with null. Inactive objects, including those under an
 * inactive parent, are skipped, while a destroyed object stays findable until its frame ends.
 * Where several objects match, the order in which they took the name or tag decides.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Core;

public sealed class FindTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so objects and scenes from one case are
    /// not seen by another.
    /// </summary>
    private readonly World _world = TestWorld.New();

    /// <summary>
    /// Each row gives the change made to "car", which sits under "holder", then the name to look
    /// for and whether the car must be found under it. No frame runs in between, so the destroyed
    /// row still finds it.
    /// </summary>
    public static TheoryData<string, Action<World, GameObject>, string, bool> Changes => new()
    {
        { "renamed", (w, o) => o.Name = "Player_Vehicle", "Player_Vehicle", true },
        { "renamed away", (w, o) => o.Name = "Player_Vehicle", "car", false },
        { "renamed back", (w, o) => { o.Name = "x"; o.Name = "car"; }, "car", true },
        { "deactivated", (w, o) => o.SetActive(false), "car", false },
        { "parent deactivated", (w, o) => o.Parent!.SetActive(false), "car", false },
        { "moved under an inactive parent", (w, o) => { var hidden = w.CreateObject("hidden"); hidden.SetActive(false); o.Transform.SetParent(hidden.Transform); }, "car", false },
        { "reactivated", (w, o) => { o.SetActive(false); o.SetActive(true); }, "car", true },
        { "destroyed, before the end of the frame", (w, o) => w.Destroy(o), "car", true },
        { "renamed while inactive, then activated", (w, o) => { o.SetActive(false); o.Name = "Suspect"; o.SetActive(true); }, "Suspect", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Find_sees_exactly_the_active_objects_by_their_current_name(string change, Action<World, GameObject> act, string lookFor, bool found)
    {
        _ = change;
        var holder = _world.CreateObject("holder");
        var car = _world.CreateObject("car", holder);
        act(_world, car);
        Assert.Equal(found ? car : null, _world.Find(lookFor));
    }

    [Fact]
    public void A_destroyed_object_is_missing_from_the_end_of_the_frame_and_the_next_of_that_name_is_found()
    {
        var first = _world.CreateObject("Checkpoint (1)");
        var second = _world.CreateObject("Checkpoint (1)");
        Assert.Same(first, _world.Find("Checkpoint (1)"));
        _world.Destroy(first);
        Assert.Same(first, _world.Find("Checkpoint (1)"));
        // Removal takes effect when this frame ends, and only then does the second object of the
        // same name come forward.
        _world.Frame(TestWorld.Step);
        Assert.Same(second, _world.Find("Checkpoint (1)"));
        Assert.False(first.Exists());
    }

    [Fact]
    public void Tags_are_found_like_names_among_active_objects()
    {
        var player = _world.CreateObject("walker");
        player.Tag = "Player";
        var other = _world.CreateObject("other");
        other.Tag = "Player";
        other.SetActive(false);
        Assert.Same(player, _world.FindWithTag("Player"));
        Assert.Equal(new[] { player }, _world.FindAllWithTag("Player"));
        player.Tag = "Untagged";
        // Activating "other" brings it back under the tag it was given before it was switched off,
        // while the first holder has given that tag up.
        other.SetActive(true);
        Assert.Same(other, _world.FindWithTag("Player"));
    }

    [Fact]
    public void During_a_build_the_objects_built_so_far_are_found_and_those_of_the_unloaded_scene_are_not()
    {
        var seen = new List<string>();
        _world.Scenes.Register("A", w => w.CreateObject("Old"));
        // The lookups run inside the builder of scene B, so they show the state midway through a
        // load: the object of scene A is already gone, and a button made a line earlier can be
        // found.
        _world.Scenes.Register("B", w =>
        {
            var panel = w.CreateObject("Panel");
            w.CreateObject("Button_Next", panel);
            seen.Add(w.Find("Old") == null ? "no old" : "old");
            seen.Add(w.Find("Button_Next")?.Name ?? "no button");
            // Switching off the panel hides the button beneath it at once, even though the build
            // has not finished.
            panel.SetActive(false);
            seen.Add(w.Find("Button_Next") == null ? "hidden" : "visible");
        });
        _world.Scenes.LoadNow("A");
        _world.Scenes.LoadNow("B");
        Assert.Equal(new[] { "no old", "Button_Next", "hidden" }, seen);
    }

    /// <summary>
    /// The "reactivated" row searches while the camera is inactive, so that a miss in between must
    /// not stick. The two destroyed rows run a frame, because removal waits for its end.
    /// </summary>
    public static TheoryData<string, Action<World, Camera>, bool> ComponentChanges => new()
    {
        { "nothing changed", (w, c) => { }, true },
        { "deactivated", (w, c) => c.GameObject.SetActive(false), false },
        { "parent deactivated", (w, c) => c.GameObject.Parent!.SetActive(false), false },
        { "moved under an inactive parent", (w, c) => { var hidden = w.CreateObject("hidden"); hidden.SetActive(false); c.Transform.SetParent(hidden.Transform); }, false },
        { "reactivated", (w, c) => { c.GameObject.SetActive(false); w.FindComponent<Camera>(); c.GameObject.SetActive(true); }, true },
        { "its object destroyed, after the frame", (w, c) => { w.Destroy(c.GameObject); w.Frame(TestWorld.Step); }, false },
        { "the component destroyed, after the frame", (w, c) => { w.Destroy(c); w.Frame(TestWorld.Step); }, false },
    };

    [Theory]
    [MemberData(nameof(ComponentChanges))]
    public void A_component_found_once_is_found_again_only_while_it_still_answers(string change, Action<World, Camera> act, bool found)
    {
        _ = change;
        var holder = _world.CreateObject("holder");
        var camera = _world.CreateObject("camera", holder).AddComponent<Camera>();
        // This first search matters: it gives the world an answer it could remember, which the
        // change that follows may make out of date.
        Assert.Same(camera, _world.FindComponent<Camera>());
        act(_world, camera);
        Assert.Equal(found ? camera : null, _world.FindComponent<Camera>());
    }

    [Fact]
    public void A_component_added_after_a_search_found_nothing_is_found_by_the_next()
    {
        // The opening search finds nothing, and that empty answer must not outlive the camera
        // added next.
        Assert.Null(_world.FindComponent<Camera>());
        var later = _world.CreateObject("later").AddComponent<Camera>();
        Assert.Same(later, _world.FindComponent<Camera>());
        var hidden = _world.CreateObject("hidden");
        hidden.SetActive(false);
        // This camera joins an inactive object, so it is found only once that object is activated.
        var second = hidden.AddComponent<Camera>();
        later.GameObject.SetActive(false);
        Assert.Null(_world.FindComponent<Camera>());
        hidden.SetActive(true);
        Assert.Same(second, _world.FindComponent<Camera>());
    }

    [Fact]
    public void Objects_sharing_a_name_or_tag_are_found_in_the_order_they_were_made_however_many_leave()
    {
        var tyres = Enumerable.Range(0, 40).Select(i => _world.CreateObject("Tyre")).ToList();
        foreach (var t in tyres) t.Tag = "wheel";
        // every other one destroyed, the first few renamed away and back (they join the end again)
        for (int i = 0; i < tyres.Count; i += 2) _world.Destroy(tyres[i]);
        _world.Frame(TestWorld.Step);
        // Names and tags keep separate orders. Renaming tyre 1 away and back moves it to the end
        // by name only, and retagging tyre 3 moves it to the end by tag only.
        tyres[1].Name = "Spare";
        tyres[1].Name = "Tyre";
        tyres[3].Tag = "Untagged";
        tyres[3].Tag = "wheel";
        // The odd indexes survive, 20 of the 40. By name they now run 3, 5, ... 39, 1, and by tag
        // 1, 5, 7, ... 39, 3.
        var left = tyres.Where((_, i) => i % 2 == 1).ToList();
        var byTag = left.Where(t => t != tyres[3]).Append(tyres[3]).ToList();
        Assert.Same(tyres[3], _world.Find("Tyre"));
        Assert.Equal(byTag, _world.FindAllWithTag("wheel"));
        tyres[3].SetActive(false);
        Assert.Same(tyres[5], _world.Find("Tyre"));
        foreach (var t in left) _world.Destroy(t);
        _world.Frame(TestWorld.Step);
        Assert.Null(_world.Find("Tyre"));
        Assert.Empty(_world.FindAllWithTag("wheel"));
        // After the last holder is gone, the name must work again for a new object.
        var again = _world.CreateObject("Tyre");
        Assert.Same(again, _world.Find("Tyre"));
    }
}
