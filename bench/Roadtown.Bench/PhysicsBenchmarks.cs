using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Bench;

/// <summary>
/// One fixed physics step of a city in steady traffic: a ground, 1,500 static buildings on a grid of
/// blocks, 500 bodies driving loops round the blocks through the streets, each a solid box with a child
/// trigger volume (an entry door, reaching down to the road), and a static trigger zone on every loop
/// that the cars keep driving through. Run:
/// <c>dotnet run -c Release --project bench/Roadtown.Bench -- --filter *PhysicsBenchmarks*</c>.
/// <para><see cref="EmptyFrame"/> is the frame of an empty world: the engine's own cost around the step.</para>
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const float BlockPitch = 40f;
    private const float BlockHalf = 14f;
    private const int BlocksPerSide = 20;
    private const float LoopRadius = 18.5f;
    private World _world = null!;
    private World _empty = null!;

    [Params(500)]
    public int Bodies { get; set; } = 500;

    [Params(1500)]
    public int Buildings { get; set; } = 1500;

    public World World => _world;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        _empty = new World();
        var random = new Random(7);
        float half = BlocksPerSide * BlockPitch / 2;
        var ground = _world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(half * 2 + 40, 1, half * 2 + 40));

        int blocks = BlocksPerSide * BlocksPerSide;
        for (int i = 0; i < Buildings; i++) AddBuilding(random, BlockCenter(i / 4, half), i % 4);
        for (int i = 0; i < blocks; i++) AddZone(BlockCenter(i, half) + new Vector3(LoopRadius, 1, 0));
        for (int i = 0; i < Bodies; i++) AddCar(BlockCenter(i, half), i);

        for (int i = 0; i < 500; i++) _world.Frame(Step);
        for (int i = 0; i < 10; i++) _empty.Frame(Step);
    }

    /// <summary>One frame of exactly one fixed step, with the drivers' physics ticks, as in the game.</summary>
    [Benchmark]
    public void FixedStep() => _world.Frame(Step);

    [Benchmark]
    public void EmptyFrame() => _empty.Frame(Step);

    private static Vector3 BlockCenter(int block, float half)
    {
        int n = block % (BlocksPerSide * BlocksPerSide);
        return new Vector3((n % BlocksPerSide + 0.5f) * BlockPitch - half, 0, (n / BlocksPerSide + 0.5f) * BlockPitch - half);
    }

    /// <summary>One of four buildings in a block's quarters, turned a little at random, clear of the loop.</summary>
    private void AddBuilding(Random random, Vector3 blockCenter, int quarter)
    {
        var building = _world.CreateObject("Building");
        float q = BlockHalf / 2;
        var offset = new Vector3(quarter % 2 == 0 ? -q : q, 0, quarter / 2 == 0 ? -q : q);
        var size = new Vector3(random.Next(4, 9), random.Next(5, 30), random.Next(4, 9));
        building.Transform.Position = blockCenter + offset + new Vector3(0, size.Y / 2, 0);
        building.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(random.NextDouble() - 0.5) * 0.4f);
        building.Add<BoxCollider>(b => b.Size = size);
    }

    private void AddZone(Vector3 position)
    {
        var zone = _world.CreateObject("Zone");
        zone.Transform.Position = position;
        zone.Add<BoxCollider>(b => { b.Size = new Vector3(8, 2, 8); b.IsTrigger = true; });
        zone.Add<TriggerCounter>();
    }

    /// <summary>A car on its block's loop; a second car on a loop drives opposite it at the same speed.</summary>
    private void AddCar(Vector3 blockCenter, int index)
    {
        int blocks = BlocksPerSide * BlocksPerSide;
        float angle = (index / blocks) * MathF.PI + 0.3f;
        var car = _world.CreateObject("Car");
        car.Transform.Position = blockCenter + new Vector3(MathF.Cos(angle) * LoopRadius, 0.8f, MathF.Sin(angle) * LoopRadius);
        car.Add<BoxCollider>(b => { b.Size = new Vector3(2f, 1.5f, 4.5f); b.Friction = 0.1f; });
        car.Add<Rigidbody>(r => r.Mass = 1200f);
        car.Add<CircleDriver>(d => { d.Center = blockCenter; d.Radius = LoopRadius; d.Speed = 5f + index % blocks % 5; });
        var door = _world.CreateObject("Door", car);
        door.Transform.LocalPosition = new Vector3(-1.5f, 0, 0);
        door.Add<BoxCollider>(b => { b.Size = new Vector3(1.5f, 2f, 2f); b.IsTrigger = true; });
        door.Add<TriggerCounter>();
    }
}
