/*
 * Tests how the scene list handles a scene name announced ahead of its load, and the lookup of
 * work registered to be done ahead for a scene. Every test starts in the Loading scene with City
 * registered beside it.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Tests.TestSupport;

namespace Roadtown.Engine.Tests.Scenes;

/// <summary>The scene a loading screen leads to, said ahead, and what of a scene can be made before it loads.</summary>
public sealed class SceneAnnouncementTests
{
    private readonly World _world = TestWorld.New(new MemoryLog());

    /// <summary>
    /// xUnit builds a new instance for each test case, so no announcement carries over from one
    /// case to the next.
    /// </summary>
    public SceneAnnouncementTests()
    {
        _world.Scenes.Register("Loading", w => w.CreateObject("Screen"));
        _world.Scenes.Register("City", w => w.CreateObject("Street"));
        _world.Scenes.LoadNow("Loading");
    }

    [Theory]
    [InlineData("City", "City")]
    [InlineData("Nowhere", null)]
    [InlineData(null, null)]
    public void Only_a_registered_scene_can_be_announced(string? announced, string? upcoming)
    {
        _world.Scenes.Announce(announced);
        Assert.Equal(upcoming, _world.Scenes.Upcoming);
    }

    [Fact]
    public void The_announcement_lasts_until_the_next_scene_loads_and_changes_nothing_else()
    {
        _world.Scenes.Announce("City");
        // A whole frame passes to show that announcing queues no load; only the Load call below
        // does that.
        _world.Frame(0.016f);
        Assert.Equal("Loading", _world.Scenes.ActiveScene);
        Assert.Null(_world.Scenes.PendingScene);
        Assert.Equal("City", _world.Scenes.Upcoming);

        _world.Scenes.Load("City");
        _world.Frame(0.016f);
        Assert.Equal("City", _world.Scenes.ActiveScene);
        Assert.Null(_world.Scenes.Upcoming);
    }

    [Fact]
    public void What_can_be_made_ahead_is_found_by_the_scene_name()
    {
        var ahead = new SceneAhead { Scenery = w => w.CreateObject("Street") };
        _world.Scenes.RegisterAhead("City", ahead);
        Assert.Same(ahead, _world.Scenes.AheadOf("City"));
        // Loading is a registered scene but has nothing registered ahead, so the lookup gives
        // null, as it does for a null name.
        Assert.Null(_world.Scenes.AheadOf("Loading"));
        Assert.Null(_world.Scenes.AheadOf(null));
    }
}
