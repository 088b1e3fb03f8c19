using Roadtown.Content;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Content.City.Life;
using Roadtown.Content.Scenes.City;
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
    private const int DenseWarmFrames = 600;
    private const int DenseMeasuredFrames = 180;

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

    /// <summary>
    /// Four times the cars and people: cars queue behind each other and pass each other's sensors all the time,
    /// and each of those stops and goes must cost nothing either.
    /// </summary>
    [Fact]
    public void A_settled_city_at_four_times_the_traffic_and_people_allocates_nothing()
    {
        const string scene = "City_Dense";
        var host = new HeadlessHost(new RoadtownGame
        {
            Configure = w => w.Scenes.Register(scene, world =>
            {
                CityMap.Build(world, night: false);
                CityGameplayParts.Add(world, false);
                CityPlayerParts.Add(world, false);
                CityLifeParts.Add(world, CityLayout.Default, false, density: 4);
            }),
        });
        host.World.Scenes.LoadNow(scene);
        for (var i = 0; i < DenseWarmFrames; i++) host.StepFrame();
        Assert.Equal(4 * 2 * CityLifeParts.CarsPerPath, host.World.FindComponents<CarAnimator>().Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < DenseMeasuredFrames; i++) host.StepFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{DenseMeasuredFrames} settled dense city frames allocated {allocated} B ({allocated / (double)DenseMeasuredFrames:0.#} B a frame).");
    }
}
