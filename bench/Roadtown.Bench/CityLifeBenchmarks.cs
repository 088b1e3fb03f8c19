using BenchmarkDotNet.Attributes;
using Roadtown.Content;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;
using Roadtown.Content.City.Life;
using Roadtown.Content.Rewards;
using Roadtown.Content.Scenes.City;
using Roadtown.Engine.Hosting;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Bench;

/// <summary>
/// One headless frame (1/60 s) of the day city with all the traffic and people of the live district running while
/// the player drives round a block, at the city's own density and at four times its cars and people.
/// </summary>
[MemoryDiagnoser]
public class CityLifeBenchmarks
{
    private const string Scene = "City_Life_Bench";
    private HeadlessHost _host = null!;
    private BlockLoopPilot _pilot = null!;

    [Params(1, 4)]
    public int Density { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        int density = Density;
        _host = new HeadlessHost(new RoadtownGame
        {
            Configure = w =>
            {
                w.Scenes.Register(RoadtownGame.TitleScene, _ => { });
                w.Scenes.Register(Scene, world =>
                {
                    CityMap.Build(world, night: false);
                    CityGameplayParts.Add(world, false);
                    CityPlayerParts.Add(world, false);
                    CityRewardParts.Add(world, false);
                    CityLifeParts.Add(world, CityLayout.Default, false, density);
                });
            },
        });
        _pilot = CityDrive.Seat(_host, Scene);
    }

    [Benchmark]
    public void CityFrame_TrafficAndPeople()
    {
        _pilot.Steer();
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var w = _host.World;
        Console.WriteLine($"// density {Density}: {w.FindComponents<Roadtown.Game.City.CarAnimator>().Count} path cars, {w.FindComponents<Roadtown.Game.City.Vehicles_Lite>().Count} waypoint cars, {w.FindComponents<Roadtown.Game.City.People>().Count} people; the player drove at {_pilot.MeanKmh:0} km/h");
    }
}
