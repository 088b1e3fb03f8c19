using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// The fittings of a player vehicle beyond its body: the engine sound ("Engine_Sound", its pitch following the speed),
/// brake lights on the tail lamps, the steering wheel in a car's cabin, the taxi's roof signs by paint, the loose roof
/// rack (roof part 4) that tears off at speed, the player's siren on every car (its button shows only with a light bar)
/// and the flashing light bars of police cars and ambulances (the police motorbike flashes with the riding controls'
/// siren).
/// </summary>
public static class VehicleFittings
{
    public const string EngineName = "Engine_Sound";
    public const string SirenName = "Siren_Sound";
    public const string SteeringWheelName = "SteeringWheel";

    /// <summary>Bike units for a pitch of 1 on a motorbike's engine.</summary>
    public const float BikePitchUnits = 40f;

    public static void Add(GameObject root, PlayerVehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(model);
        var body = model.Body;
        Engine(root, model);
        foreach (var name in new[] { "Taillight_L", "Taillight_R" })
        {
            var lamp = root.Transform.FindDescendant(name);
            if (lamp?.GameObject.GetComponent<LightFlare>() != null) lamp.GameObject.Add<Braking>();
        }
        if (!model.UsesBikeKit)
        {
            SteeringWheel(root, body);
            root.Add<LooseRoofFitter>();
            Siren(root, model);
        }
        var taxi = root.Transform.FindDescendant("Sign_Taxi");
        var driver = root.Transform.FindDescendant("Sign_Driver");
        if (taxi != null && driver != null) root.Add<Taxi_Sign>(t => { t.sign_taxi = taxi.GameObject; t.sign_driver = driver.GameObject; });
        if (model.Kind is VehicleKind.Police or VehicleKind.Ambulance or VehicleKind.PoliceMotorbike) root.Add<SirenLights>();
    }

    /// <summary>The player's siren, heard once switched on (the siren button shows only on cars with a light bar).</summary>
    private static void Siren(GameObject root, PlayerVehicleModel model)
    {
        var siren = root.World.CreateObject(SirenName, root);
        siren.Add<AudioSource>(a =>
        {
            a.Clip = root.World.Audio.Clip(model.Kind == VehicleKind.Ambulance ? "siren_ambulance" : "siren_police", 2f, loop: true);
            a.Loop = true;
            a.Volume = 0f;
            a.Spatial = true;
            a.MaxDistance = 120f;
        });
        siren.Add<Police_Siren>(s => s.player = true);
    }

    private static void Engine(GameObject root, PlayerVehicleModel model)
    {
        string? clip = model.Kind switch
        {
            VehicleKind.Bmx or VehicleKind.Skateboard => null,
            VehicleKind.Motorbike or VehicleKind.PoliceMotorbike or VehicleKind.Quad => "engine_moto",
            VehicleKind.Truck or VehicleKind.Bus or VehicleKind.MonsterTruck => "engine_truck",
            _ => "engine_car",
        };
        if (clip == null) return;
        var engine = root.World.CreateObject(EngineName, root);
        engine.Add<AudioSource>(a =>
        {
            a.Clip = root.World.Audio.Clip(clip, 2f, loop: true);
            a.Loop = true;
            a.Volume = 0.45f;
            a.Spatial = true;
            a.Pitch = EngineSound_Car.IdlePitch;
        });
        if (model.UsesBikeKit) engine.Add<Engine_Controller>(e => e.pitch_multiplier = BikePitchUnits);
        else engine.Add<EngineSound_Car>();
        engine.Add<EngineRunning>();
    }

    /// <summary>A wheel before the driver's seat, leaning back towards him; it turns about its own z (the column).</summary>
    private static void SteeringWheel(GameObject root, VehicleDesign body)
    {
        var world = root.World;
        var looks = root.FindChild("Body") ?? root;
        var seat = body.SeatPosition;
        var wheel = world.CreateObject(SteeringWheelName, looks);
        wheel.Transform.LocalPosition = seat + new Vector3(0, 0.36f, 0.42f);
        wheel.Transform.LocalEulerAngles = new Vector3(-25f, 0, 0);
        var trim = new Material(Color.Hex("#1b1d21"));
        var rim = world.CreateObject("SteeringWheel_Rim", wheel);
        rim.Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        rim.Transform.LocalScale = new Vector3(0.36f, 0.025f, 0.36f);
        rim.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = trim; });
        var spoke = world.CreateObject("SteeringWheel_Spoke", wheel);
        spoke.Transform.LocalPosition = new Vector3(0, 0, -0.015f);
        spoke.Transform.LocalScale = new Vector3(0.34f, 0.05f, 0.02f);
        spoke.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = new Material(Color.Hex("#9aa0a6")); });
        wheel.Add<SteeringWheel_Cars>();
    }
}
