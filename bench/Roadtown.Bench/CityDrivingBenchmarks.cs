using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadtown.Content;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Bench;

/// <summary>
/// One headless frame (1/60 s) of the day city with the player at the wheel of the first car, driving round a city
/// block on the keys (the steady state: no spawns, no scene changes). The setup checks that the car really drives
/// and the cleanup prints its mean speed over the run.
/// </summary>
[MemoryDiagnoser]
public class CityDrivingBenchmarks
{
    private HeadlessHost _host = null!;
    private BlockLoopPilot _pilot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RoadtownGame { Configure = w => w.Scenes.Register(RoadtownGame.TitleScene, _ => { }) });
        _pilot = CityDrive.Seat(_host, "City_Day");
    }

    [Benchmark]
    public void CityFrame_PlayerDriving()
    {
        _pilot.Steer();
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => Console.WriteLine($"// the player's car drove at {_pilot.MeanKmh:0} km/h on average and passed {_pilot.CornersPassed} corners");
}
