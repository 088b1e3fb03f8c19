using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadtown.Content;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Bench;

/// <summary>
/// One headless frame (1/60 s) of the day city with the player at the wheel of the first car, driving round in
/// a circle at full throttle (the steady state: no spawns, no scene changes).
/// </summary>
[MemoryDiagnoser]
public class CityDrivingBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RoadtownGame { Configure = w => w.Scenes.Register(RoadtownGame.TitleScene, _ => { }) });
        var world = _host.World;
        world.Scenes.LoadNow("City_Day");
        _host.StepFrame();
        var car = world.FindComponent<Player_Vehicle_Update>()!.Spawned!;
        var player = world.Find("Player")!;
        player.Transform.Position = car.FindChild("Entry_Trigger")!.Transform.Position with { Y = 0.02f };
        player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        _host.Frames(5);
        world.FindComponent<CameraNCanvasController>()!.Enter_Car_Void();
        _host.Frames(5);
        if (!CameraNCanvasController.driving_car || player.ActiveSelf) throw new InvalidOperationException("The player could not be seated.");
        world.Input.SetKey(Key.W, true);
        world.Input.SetKey(Key.D, true);
        _host.Seconds(5);
    }

    [Benchmark]
    public void CityFrame_PlayerDriving() => _host.StepFrame();
}
