using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Wheels;

namespace Roadtown.Bench;

/// <summary>
/// One frame (1/60 s) of 200, 400 or 800 hatchbacks (the player's car body, four wheels of a dozen parts each) gliding
/// along while their drivers weave, with and without <see cref="VehicleWheels"/> rolling and steering the wheels: the
/// difference is what turning the wheels of a street full of traffic costs, and the three counts show that it grows
/// in step with the number of cars.
/// </summary>
[MemoryDiagnoser]
public class WheelBenchmarks
{
    [Params(200, 400, 800)]
    public int Vehicles { get; set; }

    private World _still = null!;
    private World _rolling = null!;

    [GlobalSetup]
    public void Setup()
    {
        _still = Street(withWheels: false);
        _rolling = Street(withWheels: true);
    }

    [Benchmark(Baseline = true)]
    public void Frame_WheelsStill() => _still.Frame(FrameWorld.FrameTime);

    [Benchmark]
    public void Frame_WheelsTurning() => _rolling.Frame(FrameWorld.FrameTime);

    private World Street(bool withWheels)
    {
        var world = new World(new WorldServices { Log = new NullLog() });
        var design = VehicleBodies.Design(1);
        world.Build(() =>
        {
            for (int i = 0; i < Vehicles; i++)
            {
                var car = world.CreateObject("Car (" + i + ")");
                car.Transform.Position = new Vector3(i % 20 * 4f, 0, i / 20 * 8f);
                car.Add<Rigidbody>(b => { b.UseGravity = false; b.Velocity = new Vector3(0, 0, 10f); });
                car.Add<SteadyWheelDriver>(d => d.Phase = i);
                VehicleBodies.Build(car, 1);
                if (!withWheels) continue;
                car.Add<VehicleWheels>(wheels =>
                {
                    foreach (var name in design.WheelNames)
                    {
                        bool front = name is VehicleDesign.FrontLeft or VehicleDesign.FrontRight;
                        wheels.AddWheel(car.FindChild(name)!.Transform, design.WheelRadius, steers: front, rear: !front);
                    }
                });
            }
        });
        for (int i = 0; i < 120; i++) world.Frame(FrameWorld.FrameTime);
        return world;
    }
}
