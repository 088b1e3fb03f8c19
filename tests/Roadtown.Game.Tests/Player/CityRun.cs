using System.Numerics;
using Roadtown.Content;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Storage;
using Roadtown.Game.Player;
using Roadtown.Kits.Cameras;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// The real day city, run headless from a fresh launch (the title card is skipped), or any city a host has reached.
/// Helpers walk the character to a vehicle's entry trigger, press keys and count physics steps.
/// </summary>
public sealed class CityRun
{
    public CityRun(IPreferenceStore? store = null, Action? beforeCity = null)
        : this(DayCity(store ?? new MemoryPreferenceStore(), beforeCity))
    {
    }

    /// <summary>Takes over a host whose active scene is a city (reached through the menus, say).</summary>
    public CityRun(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        Store = host.Store;
        Steps = World.CreateObject("Step_Counter").AddComponent<StepCounter>();
        Host.StepFrame();
        Character = World.Find("Player") ?? throw new InvalidOperationException("The city has no walking character.");
        Switch = World.FindComponent<CameraNCanvasController>() ?? throw new InvalidOperationException("The city has no mode switch.");
        Spawner = World.FindComponent<Player_Vehicle_Update>() ?? throw new InvalidOperationException("The city has no vehicle spot.");
        WalkingView = World.FindComponent<WalkingCamera>() ?? throw new InvalidOperationException("The city has no walking camera.");
    }

    private static HeadlessHost DayCity(IPreferenceStore store, Action? beforeCity)
    {
        var host = new HeadlessHost(
            new RoadtownGame { Configure = w => w.Scenes.Register(RoadtownGame.TitleScene, _ => { }) },
            new HeadlessOptions { Store = store });
        beforeCity?.Invoke();
        host.World.Scenes.LoadNow("City_Day");
        return host;
    }

    /// <summary>A city whose vehicle spot spawns vehicle number <paramref name="vehicle"/>.</summary>
    public static CityRun With(int vehicle)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Player_Vehicle_Update.SelectedKey, vehicle);
        return new CityRun(store);
    }

    /// <summary>Takes the computer cars out of the city: the traffic, the police (and their spawners) and the pursuit's suspect.</summary>
    public CityRun WithoutComputerCars()
    {
        World.Find(Roadtown.Game.City.Traffic_Clearance.ObjectName)?.GetComponent<Roadtown.Game.City.Traffic_Clearance>()?.Clear();
        foreach (var spawn in World.FindComponents<Roadtown.Game.City.Police_Spawn>()) World.Destroy(spawn);
        foreach (var spawner in World.FindComponents<Roadtown.Game.Missions.Police.Suspect_Controller>()) World.Destroy(spawner.GameObject);
        foreach (var driver in World.FindComponents<Roadtown.Kits.Ai.AiDriver>()) World.Destroy(driver.GameObject);
        Frames(1);
        return this;
    }

    /// <summary>Walks into the car's trigger and presses E: the player drives.</summary>
    public CityRun SeatInCar()
    {
        WalkIntoEntry(() => CameraNCanvasController.show_button_enter_car);
        Tap(Key.E);
        Until(() => !Enter_Car.enter, 1f, "seating");
        Frames(1);
        return this;
    }

    /// <summary>Walks into the two-wheeler's trigger and presses E: the player rides.</summary>
    public CityRun MountBike()
    {
        WalkIntoEntry(() => CameraNCanvasController.show_button_enter_moto);
        Tap(Key.E);
        Until(() => !Enter_Moto.enter, 1f, "mounting");
        Frames(1);
        return this;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Store { get; }
    public StepCounter Steps { get; }
    public GameObject Character { get; }
    public CameraNCanvasController Switch { get; }
    public Player_Vehicle_Update Spawner { get; }
    public WalkingCamera WalkingView { get; }

    public GameObject Vehicle => Spawner.Spawned ?? throw new InvalidOperationException("No vehicle was spawned.");

    public void Frames(int n) => Host.Frames(n);

    public void Seconds(float s) => Host.Seconds(s);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds.</summary>
    public void Until(Func<bool> done, float limit, string what)
    {
        int frames = Host.FramesFor(limit);
        for (int i = 0; i < frames && !done(); i++) Host.StepFrame();
        if (!done()) throw new Xunit.Sdk.XunitException($"{what} did not happen within {limit} s.");
    }

    /// <summary>Puts the character 3.5 m out from the vehicle's entry trigger and walks it in with the W key.</summary>
    public void WalkIntoEntry(Func<bool> arrived)
    {
        var entry = Vehicle.FindChild("Entry_Trigger") ?? throw new InvalidOperationException("The vehicle has no entry trigger.");
        var at = entry.Transform.Position;
        var outward = Vector3.Normalize(new Vector3(at.X - Vehicle.Transform.Position.X, 0, at.Z - Vehicle.Transform.Position.Z));
        var start = at + outward * 3.5f;
        Character.Transform.SetPositionAndRotation(new Vector3(start.X, 0.02f, start.Z), Quaternion.Identity);
        Character.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        WalkingView.Yaw = MathF.Atan2(-outward.X, -outward.Z) * 180f / MathF.PI;
        WalkingView.Transform.Rotation = Roadtown.Engine.Mathematics.Euler.Yaw(WalkingView.Yaw);
        // one step where the character now stands, so what it reached before the move no longer counts
        Frames(1);
        Hold(Key.W, true);
        Until(arrived, 3f, "walking into the entry trigger");
        Hold(Key.W, false);
        Frames(20);
    }

    /// <summary>
    /// Walks the character through <paramref name="points"/> with the W key, turning the view towards the next point
    /// as a player would with the mouse, until <paramref name="arrived"/> holds.
    /// </summary>
    public void WalkAlong(Func<bool> arrived, params Vector3[] points)
    {
        int next = 0;
        int frames = Host.FramesFor(10f);
        Hold(Key.W, true);
        for (int i = 0; i < frames && !arrived(); i++)
        {
            var at = Character.Transform.Position;
            while (next < points.Length - 1 && new Vector2(points[next].X - at.X, points[next].Z - at.Z).Length() < 0.4f) next++;
            var to = points[next] - at;
            WalkingView.Yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            Host.StepFrame();
        }
        Hold(Key.W, false);
        if (!arrived()) throw new Xunit.Sdk.XunitException($"walking did not get there; the character stopped at {Character.Transform.Position}.");
        Frames(20);
    }

    public void Hold(Key key, bool down) => World.Input.SetKey(key, down);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        Host.StepFrame();
        Hold(key, false);
        Host.StepFrame();
    }

    public bool Active(string name) => World.Find(name) != null;
}
