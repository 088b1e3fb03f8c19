using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.Effects;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Kits.Ai;
using Roadtown.Kits.Cars;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Builds a computer-driven car on a root: the body of one of the catalogue's vehicles, the same car kit the player
/// drives, a computer driver that keeps to the city's streets with the game's rules beside it, a body collider and
/// the front trigger that swerves round traffic. Police cars (root "Police", body "Police_Collider") also get the
/// trigger that backs them off an obstacle, the speed trap and their beacons; suspects get their life and the smoke
/// and explosion that go with it.
/// </summary>
public static class AiCarBuilder
{
    public const string FrontName = "Trigger_Front";
    public const string SwerveName = "Front_Traffic";
    public const string TrapName = "Police_Trap";
    public const string SuspectColliderName = "Suspect_Collider";

    private static Template? _explosion;

    /// <summary>A computer police car (the police car of the garage, number 7).</summary>
    public static void Police(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var design = Car(root, PursuitGate.PoliceCar, PoliceContact.PoliceColliderName, AIDriver_Rules.PoliceTopSpeed);
        var world = root.World;
        var front = world.CreateObject(FrontName, root);
        front.Transform.LocalPosition = new Vector3(0, design.Height / 2 + design.GroundClearance, design.Length / 2 + 0.4f);
        front.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(design.Width * 0.8f, design.Height * 0.6f, 0.8f); });
        front.Add<Trigger_Front>();

        var trap = world.CreateObject(TrapName, root);
        trap.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        trap.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(14f, 3f, 14f); });
        trap.Add<Police_Activator>();
        PoliceBeaconFitting.Fit(root, design);
    }

    /// <summary>A suspect car: vehicle <paramref name="number"/> of the catalogue, with the suspect's life and stop.</summary>
    public static void Suspect(GameObject root, int number, Template message_suspect_stopped)
    {
        ArgumentNullException.ThrowIfNull(root);
        var design = Car(root, number, SuspectColliderName, AIDriver_Rules.SuspectTopSpeed);
        root.Add<LifeBar_Suspect>(l => l.message_suspect_stopped = message_suspect_stopped);
        var effect = root.World.CreateObject(VehicleDamageFitting.EffectName, root);
        effect.Transform.LocalPosition = new Vector3(0, design.Height * 0.85f, design.Length * 0.3f);
        var smoke = EffectTemplates.Smoke(effect, Vector3.Zero);
        effect.Add<ExplosionEffect>(e => { e.smoke = smoke; e.explosion = _explosion ??= EffectTemplates.Explosion(); });
    }

    private static VehicleDesign Car(GameObject root, int number, string colliderName, float topSpeed)
    {
        var model = PlayerVehicleCatalogue.Get(number);
        var design = model.Body;
        var world = root.World;
        root.Add<Rigidbody>(b => { b.Mass = model.Mass; b.FreezeTilt = true; b.UseGravity = true; });
        VehicleBodies.Build(root, number);
        WheelFitting.Fit(root, design);
        var car = root.Add<CarController>(c => c.Setup = new CarSetup
        {
            Mass = model.Mass,
            TopSpeedKmh = MathF.Max(design.TopSpeedKmh, topSpeed),
            Acceleration = model.Acceleration,
            Gears = model.Gears,
            MaxRpm = 7000f,
            Wheelbase = design.Wheelbase,
            WheelRadius = design.WheelRadius,
        });
        car.Suspension.ProbeStart = design.GroundClearance * 0.75f;
        root.Add<AiDriver>(d =>
        {
            d.Mode = AiNavigationMode.ChaseTarget;
            d.MaxSpeedKmh = topSpeed;
            d.Route = CityRoutePlanner.Default;
        });
        root.Add<AIDriver_Rules>();

        var collider = world.CreateObject(colliderName, root);
        collider.Add<BoxCollider>(b => { b.Size = design.ColliderSize; b.Center = design.ColliderCenter; });

        var swerve = world.CreateObject(SwerveName, root);
        swerve.Transform.LocalPosition = new Vector3(0, design.Height / 2 + design.GroundClearance, design.Length / 2 + 3f);
        swerve.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(design.Width, design.Height * 0.6f, 5f); });
        swerve.Add<PoliceSuspect_TriggerFront>();
        return design;
    }
}
