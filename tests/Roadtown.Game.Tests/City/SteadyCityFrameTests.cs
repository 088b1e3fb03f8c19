using Roadtown.Content;
using Roadtown.Engine.Hosting;
using Roadtown.Game.City;
using Roadtown.Game.Player;

namespace Roadtown.Game.Tests.City;

/// <summary>
/// The day city left alone (the player on foot, the player's car parked at its spot, the speed zones' police cars
/// in place) must settle into frames that allocate nothing, or the collector would stall the game every few seconds.
/// </summary>
public sealed class SteadyCityFrameTests
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 60;

    [Fact]
    public void A_settled_day_city_frame_allocates_nothing()
    {
        var host = new HeadlessHost(new RoadtownGame());
        host.World.Scenes.LoadNow("City_Day");
        for (var i = 0; i < WarmFrames; i++) host.StepFrame();
        Assert.NotEmpty(host.World.FindComponents<Player_Vehicle_Update>());
        Assert.All(host.World.FindComponents<Police_Spawn>(), spawn => Assert.NotNull(spawn.Spawned));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) host.StepFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{MeasuredFrames} settled city frames allocated {allocated} B ({allocated / (double)MeasuredFrames:0.#} B a frame).");
    }
}
