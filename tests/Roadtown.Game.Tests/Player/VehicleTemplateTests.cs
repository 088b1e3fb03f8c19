/*
 * Runs each catalogue vehicle alone on a flat slab, in a fresh world: it is spawned, left to
 * settle, checked for its parts and height, then given full throttle and measured for speed and
 * forward travel.
 */
using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Tests.Player;

public sealed class VehicleTemplateTests
{
    public static TheoryData<int> Numbers()
    {
        var data = new TheoryData<int>();
        // Vehicle numbers start at 1, so the count itself is included.
        for (int n = 1; n <= PlayerVehicleCatalogue.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_vehicle_stands_on_its_wheels_and_drives_off(int number)
    {
        // Static fields outlive a world, and the bike branch below sets one, so this reset comes
        // before anything is spawned.
        ProcessFields.ResetToLaunchValues(new[] { typeof(Vehicle_Type).Assembly, typeof(CarController).Assembly });
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        var ground = world.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(400, 1, 400);
        // The slab's top lies at y = 0 (centre -0.1 plus half of 0.2), which the height check
        // relies on.
        ground.Add<BoxCollider>(b => { b.Size = new Vector3(1, 0.2f, 1); b.Center = new Vector3(0, -0.1f, 0); });
        var vehicle = world.Spawn(PlayerVehicles.Template(number), new Vector3(0, 0.05f, 0), Quaternion.Identity);
        for (int i = 0; i < 60; i++) world.Frame(1 / 60f);

        Assert.Equal("PlayerCar", vehicle.Tag);
        Assert.NotNull(vehicle.GetComponent<Vehicle_Type>());
        Assert.NotNull(vehicle.GetComponentInChildren<CenterOfMass>());
        Assert.InRange(vehicle.Transform.Position.Y, -0.08f, 0.08f);
        var car = vehicle.GetComponent<CarController>();
        var bike = vehicle.GetComponent<BikeController>();
        // The inequality of the two null tests fails when both controllers are present as well as
        // when neither is.
        Assert.True((car == null) != (bike == null), "one kit drives it");
        Assert.True(car != null ? vehicle.FindChild("Entry_Trigger")!.GetComponent<Enter_Car>() != null : vehicle.FindChild("Entry_Trigger")!.GetComponent<Enter_Moto>() != null);

        if (car != null) car.canControl = true;
        else
        {
            CameraNCanvasController.driving_moto = true;
            bike!.canControl = true;
        }
        world.Input.SetKey(Key.W, true);
        for (int i = 0; i < 180; i++) world.Frame(1 / 60f);
        float kmh = vehicle.GetComponent<Rigidbody>()!.Velocity.Length() * 3.6f;
        float top = PlayerVehicleCatalogue.Get(number).Body.TopSpeedKmh;
        // The floor drops for slow vehicles: a top speed of 20 km/h must reach 12, one of 100 only
        // 15.
        Assert.InRange(kmh, MathF.Min(15f, top * 0.6f), top * 1.02f);
        Assert.True(vehicle.Transform.Position.Z > 3f, "it drives forward");
    }
}
