using System.Numerics;
using Roadtown.Content;
using Roadtown.Content.Scenes.City;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Game.City;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;
using Roadtown.Kits.Ai;

namespace Roadtown.Game.Tests.Missions.Police;

/// <summary>
/// Twelve computer police cars chasing the player's car round a block of the day city, ramming it now and then:
/// once the chase has settled its frames must allocate nothing (the player's health is kept up so the chase never
/// ends in an arrest).
/// </summary>
public sealed class ChaseFrameTests
{
    private const int Chasers = 12;
    private const float ChaseMetres = 30f;

    [Fact]
    public void A_settled_chase_of_twelve_police_cars_allocates_nothing_a_frame()
    {
        var host = new HeadlessHost(new RoadtownGame { Configure = w => w.Scenes.Register(RoadtownGame.TitleScene, _ => { }) });
        var world = host.World;
        var pilot = Seat(host);
        // The streets are the chase's own: people flee from the police with a scream (a sound spawned each time) and
        // traffic stops and honks (short timed reactions); the city's life has its own measurements.
        foreach (var person in world.FindComponents<People>()) world.Destroy(person.GameObject);
        foreach (var traffic in world.FindComponents<Vehicles_Trigger>()) world.Destroy(traffic.GameObject.Root);
        var drivers = new List<AiDriver>(world.FindComponents<AiDriver>());
        var template = PoliceParts.PoliceCar();
        var car = world.Find(Vehicle_Type.PlayerVehicleName)!.Transform.Position;
        for (int i = drivers.Count; i < Chasers; i++)
        {
            var at = car + new Vector3(MathF.Cos(i * 0.9f), 0, MathF.Sin(i * 0.9f)) * (60f + 15f * i);
            drivers.Add(world.Spawn(template, new Vector3(at.X, 0.2f, at.Z), Euler.Yaw(i * 40f)).GetComponent<AiDriver>()!);
        }
        host.Frames(2);
        foreach (var rules in world.FindComponents<AIDriver_Rules>()) rules.Police_Start();
        var counter = world.CreateObject("Contact_Counter").AddComponent<ContactCounter>();
        Drive(host, pilot, 60 * 20);
        int startContacts = counter.Contacts;

        // how far each police car drives while measured: a pile-up round the player's car at the last frame is no
        // sign that the chase stopped
        var driven = new float[drivers.Count];
        var last = new Vector3[drivers.Count];
        for (int i = 0; i < drivers.Count; i++) last[i] = drivers[i].Transform.Position;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 60 * 10; f++)
        {
            Drive(host, pilot, 1);
            for (int i = 0; i < drivers.Count; i++)
            {
                var at = drivers[i].Transform.Position;
                driven[i] += Vector3.Distance(at, last[i]);
                last[i] = at;
            }
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(driven.Where((d, i) => drivers[i].ControlEnabled && d > ChaseMetres).Count() >= Chasers / 2,
            $"the police are chasing: metres driven while measured {string.Join(", ", driven.Select(d => d.ToString("0", System.Globalization.CultureInfo.InvariantCulture)))}");
        Assert.True(counter.Contacts > startContacts, "the police rammed the player's car while measured");
        Assert.True(allocated == 0, $"600 chase frames allocated {allocated} B ({allocated / 600.0:0.#} B a frame).");
    }

    private static void Drive(HeadlessHost host, BlockLoopPilot pilot, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            LifeBar.life = 100f;
            pilot.Steer();
            host.StepFrame();
        }
    }

    private static BlockLoopPilot Seat(HeadlessHost host)
    {
        var world = host.World;
        world.Scenes.LoadNow("City_Day");
        host.StepFrame();
        var car = world.FindComponent<Player_Vehicle_Update>()!.Spawned!;
        var player = world.Find("Player")!;
        player.Transform.Position = car.FindChild("Entry_Trigger")!.Transform.Position with { Y = 0.02f };
        player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        host.Frames(5);
        world.FindComponent<CameraNCanvasController>()!.Enter_Car_Void();
        host.Frames(5);
        Assert.True(CameraNCanvasController.driving_car, "the player is at the wheel");
        var pilot = new BlockLoopPilot(world.Input, car);
        for (int i = 0; i < 60 * 10; i++)
        {
            pilot.Steer();
            host.StepFrame();
        }
        return pilot;
    }

    /// <summary>Counts the police cars' contacts with the player's car, as the player's car sees them.</summary>
    private sealed class ContactCounter : Component
    {
        private PoliceHits? _hits;

        public int Contacts => _hits?.Count ?? 0;

        protected override void OnStarted()
        {
            var car = World.Find(Vehicle_Type.PlayerVehicleName);
            _hits = car?.AddComponent<PoliceHits>();
        }
    }

    private sealed class PoliceHits : Component
    {
        public int Count { get; private set; }

        protected override void OnCollision(Collision collision)
        {
            if (PoliceContact.IsPolice(collision)) Count++;
        }
    }
}
