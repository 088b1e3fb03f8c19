using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadtown.Content;
using Roadtown.Content.Scenes.City;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Mathematics;
using Roadtown.Game.City;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Kits.Ai;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Bench;

/// <summary>
/// One headless frame (1/60 s) of the day city while twelve computer police cars chase the player's car round a
/// city block: the city's own police cars and more parked on the streets around, all called with "Police_Start".
/// The setup checks that they really chase (moving, deciding ten times a second, on their routes); the cleanup
/// prints how close they got. Without <see cref="CityLife"/> the streets are the chase's own (no traffic, no people),
/// which measures the chase alone; the city's life has its own benchmark.
/// </summary>
[MemoryDiagnoser]
public class ChaseBenchmarks
{
    public const int Chasers = 12;

    private HeadlessHost _host = null!;
    private BlockLoopPilot _pilot = null!;
    private readonly List<AiDriver> _drivers = new();

    [Params(true, false)]
    public bool CityLife { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RoadtownGame { Configure = w => w.Scenes.Register(RoadtownGame.TitleScene, _ => { }) });
        _pilot = CityDrive.Seat(_host, "City_Day");
        var world = _host.World;
        if (!CityLife)
        {
            foreach (var person in world.FindComponents<People>()) world.Destroy(person.GameObject);
            foreach (var traffic in world.FindComponents<Vehicles_Trigger>()) world.Destroy(traffic.GameObject.Root);
        }
        _drivers.AddRange(world.FindComponents<AiDriver>());
        var template = PoliceParts.PoliceCar();
        var car = world.Find("Player_Vehicle")!.Transform.Position;
        for (int i = _drivers.Count; i < Chasers; i++)
        {
            var at = car + new Vector3(MathF.Cos(i * 0.9f), 0, MathF.Sin(i * 0.9f)) * (60f + 15f * i);
            var spawned = world.Spawn(template, new Vector3(at.X, 0.2f, at.Z), Euler.Yaw(i * 40f));
            _drivers.Add(spawned.GetComponent<AiDriver>()!);
        }
        _host.Frames(2);
        foreach (var rules in world.FindComponents<AIDriver_Rules>()) rules.Police_Start();
        for (int i = 0; i < 60 * 10; i++)
        {
            LifeBar.life = 100f;
            _pilot.Steer();
            _host.StepFrame();
        }
        int moving = _drivers.Count(d => d.ControlEnabled && MathF.Abs(d.ForwardSpeed) > 1f && d.Steps > 80);
        if (_drivers.Count != Chasers || moving < Chasers / 2)
            throw new InvalidOperationException($"{_drivers.Count} police cars, {moving} of them chasing.");
    }

    [Benchmark]
    public void CityFrame_TwelvePoliceChasing()
    {
        // the player's health is kept up, so the chase never ends in an arrest
        LifeBar.life = 100f;
        _pilot.Steer();
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var car = _host.World.Find("Player_Vehicle")!.Transform.Position;
        float nearest = _drivers.Min(d => Vector3.Distance(d.Transform.Position, car));
        Console.WriteLine($"// {_drivers.Count} police cars chased; the nearest ended {nearest:0} m from the player's car");
    }
}
