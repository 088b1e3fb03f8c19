/*
 * Turns an empty root into a drivable vehicle from its model's numbers. Build adds the physics
 * body and the looks, fits the wheels, then branches on the kit: cars get a CarController with
 * Enter_Car, bikes and boards a BikeController with riders and Enter_Moto. Both branches also fill
 * in Vehicle_Type and create the entry trigger and centre-of-mass marker. The body collider,
 * tuning, general fittings and damage follow for both, once the controller is in place. The setup
 * methods only translate a model into controller settings and touch no objects.
 */
using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Builds one of the player's vehicles on a template root: the root (tagged "PlayerCar") carries the body, the
/// kit's controller, the wheels that turn as it drives (<see cref="WheelFitting"/>) and the vehicle's kind; children are
/// the looks (<see cref="VehicleBodies"/>), the body collider
/// "Player_Collider", the entry trigger beside the driver's door and the centre-of-mass marker; two-wheelers and
/// boards also carry the rider figure shown while the player rides (<see cref="RiderFigure"/>).
/// </summary>
public static class PlayerVehicleBuilder
{
    public const string RootTag = "PlayerCar";
    public const string BodyColliderName = "Player_Collider";
    /// <summary>
    /// EntryParts looks the trigger up by this name to find its Enter_Car, so both must keep using
    /// the constant.
    /// </summary>
    public const string EntryName = "Entry_Trigger";
    public const string MarkerName = "CenterOfMass";

    public static void Build(GameObject root, PlayerVehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(model);
        var body = model.Body;
        root.Tag = RootTag;
        // The same model.Mass goes into the controller's setup, so the physics body and the kit
        // agree. With the bike kit it includes the rider: a 180 kg machine weighs 255.
        root.Add<Rigidbody>(b => { b.Mass = model.Mass; b.FreezeTilt = true; b.UseGravity = true; });
        // Remembers where the looks begin among the root's children. If the root already had two
        // and the body adds five, the looks are children 2 to 6. The list must be taken before the
        // riders, trigger, marker and collider are created, or those would be counted as looks and
        // lean with a bike.
        int before = root.Transform.ChildCount;
        VehicleBodies.Build(root, model.Number);
        var looks = new List<Transform>();
        for (int i = before; i < root.Transform.ChildCount; i++) looks.Add(root.Transform.Children[i]);
        var wheels = WheelFitting.Fit(root, body);
        // Parts carried by the fitted wheels are left out of the leaning list, since they would
        // otherwise be leaned twice.
        if (model.UsesBikeKit) BuildTwoWheeler(root, model, looks.Where(part => !wheels.Carries(part)).ToList());
        else BuildFourWheeler(root, model);
        var collider = root.World.CreateObject(BodyColliderName, root);
        collider.Add<BoxCollider>(b => { b.Size = body.ColliderSize; b.Center = body.ColliderCenter; });
        Tuning.TuningFittings.Fit(root, model);
        VehicleFittings.Add(root, model);
        VehicleDamageFitting.Fit(root, model);
    }

    private static void BuildFourWheeler(GameObject root, PlayerVehicleModel m)
    {
        var world = root.World;
        var body = m.Body;
        var car = root.Add<CarController>(c => c.Setup = CarSetupOf(m));
        // Scales with the body: a clearance of 0.2 starts the probe at 0.15, less than the height
        // of the underside.
        car.Suspension.ProbeStart = body.GroundClearance * 0.75f;
        root.Add<Vehicle_Type>(t =>
        {
            // Police cars and monster trucks count as cars too, so they set two flags at once; a
            // van, truck, bus or ambulance sets only its own.
            t.car = m.Kind is VehicleKind.Car or VehicleKind.Police or VehicleKind.MonsterTruck;
            t.van = m.Kind == VehicleKind.Van;
            t.truck = m.Kind == VehicleKind.Truck;
            t.bus = m.Kind == VehicleKind.Bus;
            t.ambulance = m.Kind == VehicleKind.Ambulance;
            t.police = m.Police;
            t.monsterTruck = m.MonsterTruck;
            SetCamera(t, body);
        });

        var entry = world.CreateObject(EntryName, root);
        // The box is 1.6 wide and centred 0.8 out, so its inner face meets the body's left side.
        // Lengthwise it sits a little ahead of the middle: 0.6 for a body 4 long. Below a length
        // of about 2.86 the second term takes over and keeps the box's front edge 0.05 behind the
        // nose.
        entry.Transform.LocalPosition = new Vector3(-(body.Width / 2 + 0.8f), 1.1f, MathF.Min(body.Length * 0.15f, body.Length / 2 - 1f));
        entry.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.6f, 2f, 1.9f); });
        entry.Add<Enter_Car>(e => e.isDriftCar = m.DriftCar);
        // Must come after Enter_Car is added, because EntryParts reads it from the trigger;
        // earlier, the reach would get a null entry.
        EntryParts.Add(root, body.Width, body.Length, body.GroundClearance + body.Height);

        var marker = world.CreateObject(MarkerName, root);
        marker.Add<CenterOfMass>();
        car.CenterOfMassMarker = marker.Transform;
    }

    /// <summary>The bike kit leans <paramref name="leaning"/> and the rider; the wheels lean by themselves.</summary>
    private static void BuildTwoWheeler(GameObject root, PlayerVehicleModel m, IReadOnlyList<Transform> leaning)
    {
        var world = root.World;
        var body = m.Body;
        // The riders come before the controller because its setup callback registers them as a
        // leaning part.
        var riders = RiderFigure.Build(root, body);
        var bike = root.Add<BikeController>(b =>
        {
            b.Setup = BikeSetupOf(m);
            b.Body = root.FindChild("Body")?.Transform;
            foreach (var part in leaning) b.AddLeanPart(part);
            b.AddLeanPart(riders.Transform);
        });
        bike.Suspension.ProbeStart = body.GroundClearance * 0.75f;
        root.Add<Vehicle_Type>(t =>
        {
            t.car = false;
            // Set for everything on the bike kit, BMX and boards included; bmx and skate narrow it
            // down. Enter_Moto.isMoto below differs, being true only for motorbikes and quads.
            t.moto = true;
            t.police = m.Police;
            t.bmx = m.Kind == VehicleKind.Bmx;
            t.skate = m.Kind == VehicleKind.Skateboard;
            SetCamera(t, body);
        });

        var entry = world.CreateObject(EntryName, root);
        entry.Transform.LocalPosition = new Vector3(-(body.Width / 2 + 0.7f), 1.1f, 0);
        // The length never drops below 1.6, so a short board still has a trigger that is easy to
        // stand in.
        entry.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.4f, 2f, MathF.Max(body.Length, 1.6f)); });
        entry.Add<Enter_Moto>(e =>
        {
            e.isMoto = m.Kind is VehicleKind.Motorbike or VehicleKind.PoliceMotorbike or VehicleKind.Quad;
            e.isBMX = m.Kind == VehicleKind.Bmx;
            e.isSkate = m.Kind == VehicleKind.Skateboard;
        });
        if (m.Kind is VehicleKind.Bmx or VehicleKind.Skateboard) BoardRiding.Add(root, m, riders);

        world.CreateObject(MarkerName, root).Add<CenterOfMass>();
    }

    private static void SetCamera(Vehicle_Type t, VehicleDesign body)
    {
        t.camera_distance = body.CameraDistance;
        t.camera_height = body.CameraHeight;
        t.camera_offset = body.CameraOffset;
    }

    /// <summary>
    /// Heavy covers trucks and buses only, so vans, ambulances and monster trucks take the lighter
    /// values. It is tested first, so a heavy vehicle gets 2800 rpm whatever its top speed; among
    /// the rest, 8500 needs more than 230 km/h, and exactly 230 gives 6500.
    /// </summary>
    internal static CarSetup CarSetupOf(PlayerVehicleModel m)
    {
        var body = m.Body;
        bool heavy = m.Heavy;
        return new CarSetup
        {
            Mass = m.Mass,
            TopSpeedKmh = body.TopSpeedKmh,
            Acceleration = m.Acceleration,
            BrakeDeceleration = heavy ? 7f : 11f,
            ReverseTopSpeedKmh = heavy ? 18f : 30f,
            Gears = m.Gears,
            IdleRpm = heavy ? 600f : 900f,
            MaxRpm = heavy ? 2800f : body.TopSpeedKmh > 230 ? 8500f : 6500f,
            MaxSteerAngle = heavy ? 38f : 35f,
            SteerAngleAtTopSpeed = heavy ? 10f : 6f,
            Wheelbase = body.Wheelbase,
            Grip = heavy ? 7f : 10f,
            CorneringGrip = heavy ? 5.5f : m.MonsterTruck ? 7f : 9f,
            WheelRadius = body.WheelRadius,
        };
    }

    /// <summary>
    /// Motorbikes and police motorbikes share the last case, as would any kind not named. That case
    /// and the quad's set no braking or steering values, so BikeSetup's own defaults apply there;
    /// the quad differs by leaning only up to 6 instead of 40.
    /// </summary>
    internal static BikeSetup BikeSetupOf(PlayerVehicleModel m)
    {
        var body = m.Body;
        return m.Kind switch
        {
            VehicleKind.Skateboard => new BikeSetup
            {
                Mass = m.Mass,
                TopSpeedKmh = body.TopSpeedKmh,
                Acceleration = m.Acceleration,
                BrakeDeceleration = 4f,
                MaxSteerAngle = 25f,
                SteerAngleAtTopSpeed = 12f,
                Wheelbase = body.Wheelbase,
                MaxLean = 15f,
                CorneringGrip = 4f,
            },
            VehicleKind.Bmx => new BikeSetup
            {
                Mass = m.Mass,
                TopSpeedKmh = body.TopSpeedKmh,
                Acceleration = m.Acceleration,
                BrakeDeceleration = 6f,
                MaxSteerAngle = 35f,
                SteerAngleAtTopSpeed = 15f,
                Wheelbase = body.Wheelbase,
                MaxLean = 25f,
                CorneringGrip = 5f,
            },
            VehicleKind.Quad => new BikeSetup
            {
                Mass = m.Mass,
                TopSpeedKmh = body.TopSpeedKmh,
                Acceleration = m.Acceleration,
                Wheelbase = body.Wheelbase,
                MaxLean = 6f,
                CorneringGrip = 7f,
            },
            _ => new BikeSetup
            {
                Mass = m.Mass,
                TopSpeedKmh = body.TopSpeedKmh,
                Acceleration = m.Acceleration,
                Wheelbase = body.Wheelbase,
                MaxLean = 40f,
                CorneringGrip = 8f,
            },
        };
    }
}
