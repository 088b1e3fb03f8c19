using Roadtown.Content.Services;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Missions.Truck;

/// <summary>A fresh launch taken into the day city, with helpers that play a truck mission through its real objects.</summary>
internal sealed class TruckRun
{
    private TruckRun(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Store => Host.Store;

    /// <summary>Launched and in the day city (every ad loads, so a video can always be watched).</summary>
    public static TruckRun InCity(IPreferenceStore? store = null)
    {
        var host = Launch.Game(store, beforeLaunch: () => AdSettings.FailureRate = 0f);
        host.Seconds(2.1f);
        Launch.Load(host, "City_Day");
        host.Seconds(1.2f);
        return new TruckRun(host);
    }

    /// <summary>In the city with the missions unlocked and <paramref name="levelActual"/> open.</summary>
    public static TruckRun Unlocked(int levelActual = 1)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("truckdriver_missions_unlocked", 1);
        store.SetInt("truckdriver_level_actual", levelActual);
        return InCity(store);
    }

    public string Run(string script) => Script.Run(Host, script);

    /// <summary>From the mission spot, chooses <paramref name="level"/> and gets into truck 1.</summary>
    public TruckRun StartLevel(int level)
    {
        Run($"""
            place Player at TruckDriver_Spot_Missions
            wait 0.3
            expect active TruckDriver_Levels
            click "Level ({level})"
            expect field TruckDriver_Controller.onMission true
            wait 0.2
            """);
        WalkToDoor(1);
        Run("""
            key E tap
            wait 1
            expect field TruckDriver_Controller.inTruck true
            """);
        return this;
    }

    /// <summary>With a level chosen, gets into truck 1.</summary>
    public TruckRun StartLevelFromMenu()
    {
        WalkToDoor(1);
        Run("""
            key E tap
            wait 1
            expect field TruckDriver_Controller.inTruck true
            """);
        return this;
    }

    /// <summary>Puts the walking player at the driver's door of mission truck <paramref name="truck"/>.</summary>
    public void WalkToDoor(int truck)
    {
        var door = World.Find($"Truck ({truck})")!.FindChild("Entry_Trigger")!;
        var player = World.Find("Player")!;
        player.Transform.Position = door.Transform.Position with { Y = 0.05f };
        Run("wait 0.3");
    }

    public TruckRun Hitch()
    {
        Run("""
            place Player_Vehicle at Trailer_Hitch
            wait 0.6
            expect field TruckDriver_Controller.trailer_attached true
            """);
        return this;
    }

    /// <summary>Stands the truck so that its trailer lies <paramref name="along"/> metres past the middle of the delivery bay, moving at <paramref name="speed"/> m/s.</summary>
    public TruckRun ParkInBay(float along = 0f, float speed = 0f)
    {
        var spot = World.Find("TruckDriver_DeliverySpot")!;
        var truck = World.Find("Player_Vehicle")!;
        truck.Transform.Rotation = spot.Transform.Rotation;
        var pivot = truck.FindDescendant("Trailer_Pivot")!;
        var middle = Roadtown.Content.Missions.Truck.TrailerBodies.Middle;
        var back = truck.Transform.InverseTransformPoint(pivot.Transform.Position).Z + middle;
        truck.Transform.Position = spot.Transform.TransformPoint(new System.Numerics.Vector3(0, 0, along - back));
        var body = truck.GetComponent<Roadtown.Engine.Physics.Rigidbody>();
        if (body != null) body.Velocity = truck.Transform.Forward * speed;
        pivot.GetComponent<Roadtown.Kits.Cars.TrailerArticulation>()!.Straighten();
        return this;
    }
}
