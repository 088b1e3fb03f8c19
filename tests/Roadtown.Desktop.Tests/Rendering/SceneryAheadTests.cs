using Roadtown.Content;
using Roadtown.Desktop.Rendering;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Hosting;

namespace Roadtown.Desktop.Tests.Rendering;

/// <summary>
/// The game headless, with the window's scenery path beside it as the renderer runs it each frame (uploads only counted):
/// the city opened from its loading screen finds its scenery made, and scenery made for a scene that does not come is let go.
/// </summary>
public sealed class SceneryAheadTests
{
    private readonly HeadlessHost _host = new(new RoadtownGame());
    private readonly HashSet<StaticBatch> _onGpu = new();
    private readonly HashSet<StaticBatch> _uploadedAhead = new();
    private readonly StaticSceneryTracker _tracker = new();
    private readonly List<StaticBatch> _removed = new();
    private readonly List<StaticBatch> _added = new();
    private readonly SceneryAhead _ahead;

    public SceneryAheadTests()
    {
        _ahead = new SceneryAhead(NullLog.Instance, b =>
        {
            Assert.True(_onGpu.Add(b), "uploaded twice");
            _uploadedAhead.Add(b);
        }, b => _onGpu.Remove(b));
    }

    /// <summary>A game frame, then the scenery as a drawn frame brings it up to date; true when prepared units came in.</summary>
    private bool Frame()
    {
        _host.StepFrame();
        var prepared = _ahead.Step(_host.World);
        _removed.Clear();
        _added.Clear();
        _tracker.Update(_host.World.Rendering, _removed, _added, prepared);
        foreach (var b in _removed) _onGpu.Remove(b);
        foreach (var b in _added) Assert.True(_onGpu.Add(b), "uploaded twice");
        return prepared != null;
    }

    private void Load(string scene)
    {
        _host.World.Scenes.LoadNow(scene);
        Frame();
    }

    [Fact]
    public void The_city_opens_on_scenery_made_during_its_loading_screen_and_round_trips_keep_the_same_batches_up()
    {
        var upInCity = new List<int>();
        var upInMenu = new List<int>();
        for (int trip = 0; trip < 3; trip++)
        {
            Load("Loading");
            bool opened = false;
            for (int frames = 0; _host.World.Scenes.ActiveScene == "Loading" && frames < 400; frames++) opened = Frame();
            Assert.Equal("City_Day", _host.World.Scenes.ActiveScene);
            Assert.True(opened, "the prepared scenery came in the frame the city opened");
            Assert.True(_ahead.LastSummary?.StartsWith("scenery of City_Day made during the loading screen", StringComparison.Ordinal));

            // the frame the city opened in merged only what the city adds to its map (signs, fences, a shop's ring)
            Assert.True(_tracker.UnitsReused > 50, $"{_tracker.UnitsReused} units kept");
            Assert.InRange(_added.Count, 0, _tracker.Batches.Count / 10);
            Assert.True(_tracker.Batches.Count(b => _uploadedAhead.Contains(b)) > _tracker.Batches.Count * 9 / 10);

            // the districts away from the start switch off as the city starts: kept aside, nothing merged
            Frame();
            Assert.Empty(_added);
            Assert.True(_tracker.ParkedUnits > 0);
            upInCity.Add(_onGpu.Count);

            Load("MainMenu");
            Frame();
            upInMenu.Add(_onGpu.Count);
        }
        Assert.Single(upInCity.Distinct());
        Assert.Single(upInMenu.Distinct());
    }

    [Fact]
    public void Scenery_made_for_a_scene_that_does_not_come_is_let_go()
    {
        Load("Loading");
        // a headless frame is quick: give the worker time to merge something while the screen is up
        for (int i = 0; i < 150 && _uploadedAhead.Count == 0; i++)
        {
            Frame();
            Thread.Sleep(10);
        }
        Assert.Equal("City_Day", _ahead.Preparing);
        Assert.NotEmpty(_uploadedAhead);

        Load("MainMenu");
        Assert.Null(_ahead.Preparing);
        Assert.DoesNotContain(_onGpu, _uploadedAhead.Contains);
        Assert.Null(_ahead.LastSummary);
    }
}
