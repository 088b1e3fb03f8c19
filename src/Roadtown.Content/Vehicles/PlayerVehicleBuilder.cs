using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Builds one of the player's vehicles on a template root: the root (tagged "PlayerCar") carries the body, the
/// kit's controller and the vehicle's kind; children are the body collider "Player_Collider", the looks, the
/// entry trigger beside the driver's door and the centre-of-mass marker.
/// </summary>
public static class PlayerVehicleBuilder
{
    public const string RootTag = "PlayerCar";
    public const string BodyColliderName = "Player_Collider";
    public const string EntryName = "Entry_Trigger";
    public const string MarkerName = "CenterOfMass";
    public const string LooksName = "Body";

    public static void Build(GameObject root, PlayerVehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(model);
        root.Tag = RootTag;
        root.Add<Rigidbody>(b => { b.Mass = model.Mass; b.FreezeTilt = true; b.UseGravity = true; });
        if (model.TwoWheeled) BuildTwoWheeler(root, model);
        else BuildFourWheeler(root, model);
        AddBodyCollider(root, model);
    }

    private static void BuildFourWheeler(GameObject root, PlayerVehicleModel m)
    {
        var world = root.World;
        var car = root.Add<CarController>(c => c.Setup = SetupOf(m));
        car.Suspension.ProbeStart = m.Clearance * 0.75f;
        root.Add<Vehicle_Type>(t =>
        {
            t.car = m.Kind == PlayerVehicleKind.Car;
            t.van = m.Kind == PlayerVehicleKind.Van;
            t.truck = m.Kind == PlayerVehicleKind.Truck;
            t.bus = m.Kind == PlayerVehicleKind.Bus;
            t.ambulance = m.Kind == PlayerVehicleKind.Ambulance;
            t.police = m.Police;
            t.monsterTruck = m.MonsterTruck;
            SetCamera(t, m);
        });
        BoxBodies.FourWheeler(world.CreateObject(LooksName, root), m);

        var entry = world.CreateObject(EntryName, root);
        entry.Transform.LocalPosition = new Vector3(-(m.Size.X / 2 + 0.8f), 1.1f, MathF.Min(m.Size.Z * 0.15f, m.Size.Z / 2 - 1f));
        entry.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.6f, 2f, 1.9f); });
        entry.Add<Enter_Car>(e => e.isDriftCar = m.DriftCar);

        var marker = world.CreateObject(MarkerName, root);
        marker.Add<CenterOfMass>();
        car.CenterOfMassMarker = marker.Transform;
    }

    private static void BuildTwoWheeler(GameObject root, PlayerVehicleModel m)
    {
        var world = root.World;
        var looks = world.CreateObject(LooksName, root);
        var bike = root.Add<BikeController>(b => { b.Setup = BikeSetupOf(m); b.Body = looks.Transform; });
        bike.Suspension.ProbeStart = m.Clearance * 0.75f;
        root.Add<Vehicle_Type>(t =>
        {
            t.car = false;
            t.moto = true;
            t.police = m.Police;
            t.bmx = m.Kind == PlayerVehicleKind.Bmx;
            t.skate = m.Kind == PlayerVehicleKind.Skateboard;
            SetCamera(t, m);
        });
        BoxBodies.TwoWheeler(looks, m);

        var entry = world.CreateObject(EntryName, root);
        entry.Transform.LocalPosition = new Vector3(-(m.Size.X / 2 + 0.7f), 1.1f, 0);
        entry.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.4f, 2f, MathF.Max(m.Size.Z, 1.6f)); });
        entry.Add<Enter_Moto>(e =>
        {
            e.isMoto = m.Kind == PlayerVehicleKind.Motorbike;
            e.isBMX = m.Kind == PlayerVehicleKind.Bmx;
            e.isSkate = m.Kind == PlayerVehicleKind.Skateboard;
        });

        world.CreateObject(MarkerName, root).Add<CenterOfMass>();
    }

    private static void AddBodyCollider(GameObject root, PlayerVehicleModel m)
    {
        var collider = root.World.CreateObject(BodyColliderName, root);
        float bottom = m.Clearance;
        float height = MathF.Max(m.Size.Y - bottom, 0.15f);
        collider.Add<BoxCollider>(b => { b.Size = new Vector3(m.Size.X, height, m.Size.Z); b.Center = new Vector3(0, bottom + height / 2, 0); });
    }

    private static void SetCamera(Vehicle_Type t, PlayerVehicleModel m)
    {
        t.camera_distance = m.Camera.X;
        t.camera_height = m.Camera.Y;
        t.camera_offset = m.Camera.Z;
    }

    private static CarSetup SetupOf(PlayerVehicleModel m)
    {
        bool heavy = m.Kind is PlayerVehicleKind.Truck or PlayerVehicleKind.Bus;
        return new CarSetup
        {
            Mass = m.Mass,
            TopSpeedKmh = m.TopSpeedKmh,
            Acceleration = m.Acceleration,
            BrakeDeceleration = heavy ? 7f : 11f,
            ReverseTopSpeedKmh = heavy ? 18f : 30f,
            Gears = m.Gears,
            IdleRpm = heavy ? 600f : 900f,
            MaxRpm = heavy ? 2800f : m.TopSpeedKmh > 220 ? 8500f : 6500f,
            MaxSteerAngle = heavy ? 38f : 35f,
            SteerAngleAtTopSpeed = heavy ? 10f : 6f,
            Wheelbase = m.Size.Z * (heavy ? 0.58f : 0.62f),
            Grip = heavy ? 7f : 10f,
            CorneringGrip = heavy ? 5.5f : m.MonsterTruck ? 7f : 9f,
            WheelRadius = m.WheelRadius,
        };
    }

    private static BikeSetup BikeSetupOf(PlayerVehicleModel m) => m.Kind switch
    {
        PlayerVehicleKind.Skateboard => new BikeSetup
        {
            Mass = m.Mass, TopSpeedKmh = m.TopSpeedKmh, Acceleration = m.Acceleration, BrakeDeceleration = 4f,
            MaxSteerAngle = 25f, SteerAngleAtTopSpeed = 12f, Wheelbase = m.Size.Z * 0.7f, MaxLean = 15f, CorneringGrip = 4f,
        },
        PlayerVehicleKind.Bmx => new BikeSetup
        {
            Mass = m.Mass, TopSpeedKmh = m.TopSpeedKmh, Acceleration = m.Acceleration, BrakeDeceleration = 6f,
            MaxSteerAngle = 35f, SteerAngleAtTopSpeed = 15f, Wheelbase = m.Size.Z * 0.6f, MaxLean = 25f, CorneringGrip = 5f,
        },
        _ => new BikeSetup
        {
            Mass = m.Mass, TopSpeedKmh = m.TopSpeedKmh, Acceleration = m.Acceleration,
            Wheelbase = m.Size.Z * 0.68f, MaxLean = m.Size.X > 1f ? 8f : 40f, CorneringGrip = m.Size.X > 1f ? 7f : 8f,
        },
    };
}
