using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Walking;

namespace Roadtown.Content.Scenes.City;

/// <summary>
/// The player's side of the city: the walking character at "Player_StartPosition", the player's vehicle spot at
/// "Player_Vehicle_Spot", the three cameras (walking, car, motorbike), the three sets of on-screen controls and
/// the enter buttons, and the control-mode switch that ties them together.
/// </summary>
public static class CityPlayerParts
{
    public const string PlayerName = "Player";
    public const string PlayerStart = "Player_StartPosition";
    public const string VehicleSpot = "Player_Vehicle_Spot";
    public const string SwitchName = "CameraNCanvasController";
    public const string FigureName = "Figure";
    public const string VehicleSpotSpawnerName = "Player_Vehicle_Update";

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        var player = WalkingPlayer(world);
        VehicleSpawner(world);

        var walkingCamera = world.CreateObject("Player_Camera");
        walkingCamera.Add<Camera>(c => c.FieldOfView = 60f);
        walkingCamera.Add<WalkingCamera>(c => { c.Target = player.Transform; c.Yaw = player.Transform.EulerAngles.Y; });
        player.GetComponent<WalkingCharacter>()!.CameraTransform = walkingCamera.Transform;

        var carCamera = world.CreateObject("Car_Camera");
        var carView = world.CreateObject("Car_Camera_View", carCamera);
        carView.Transform.LocalPosition = new Vector3(0, 0, -6f);
        carView.Add<Camera>(c => c.FieldOfView = 50f);
        carView.Add<Camera_FieldOfView>();
        carCamera.Add<CarCamera>(c => c.View = carView.Transform);
        carCamera.SetActive(false);

        // the bike's view narrows to its kind's field of view; standing further back keeps the bike as large as before
        var motoCamera = world.CreateObject("Moto_Camera");
        var motoView = world.CreateObject("Moto_Camera_View", motoCamera);
        motoView.Transform.LocalPosition = new Vector3(0, 0, -3.4f);
        motoView.Add<Camera>(c => c.FieldOfView = 55f);
        motoView.Add<Camera_FieldOfView>(f => f.move_back = false);
        motoCamera.Add<BikeCamera>(c => c.View = motoView.Transform);
        motoCamera.SetActive(false);

        var switchObject = world.CreateObject(SwitchName);
        switchObject.Add<AudioSource>(a => { a.Clip = world.Audio.Clip("door", 0.6f); a.Volume = 0.8f; });
        var modeSwitch = switchObject.Add<CameraNCanvasController>();

        var controls = PlayerControls.Build(world, player.GetComponent<WalkingCharacter>()!, modeSwitch);
        modeSwitch.player_camera = walkingCamera;
        modeSwitch.player_buttons = controls.Walking;
        modeSwitch.car_camera = carCamera;
        modeSwitch.car_buttons = controls.Car;
        modeSwitch.moto_camera = motoCamera;
        modeSwitch.moto_buttons = controls.Moto;
        modeSwitch.button_enter_car = controls.EnterCar;
        modeSwitch.button_enter_moto = controls.EnterMoto;
    }

    private static GameObject WalkingPlayer(World world)
    {
        var start = world.Find(PlayerStart);
        var player = world.CreateObject(PlayerName);
        player.Tag = PlayerCharacter.Tag;
        player.Transform.SetPositionAndRotation(start?.Transform.Position ?? Vector3.Zero, start?.Transform.Rotation ?? Quaternion.Identity);
        player.Add<Rigidbody>(b => { b.Mass = 70f; b.FreezeTilt = true; });
        player.Add<WalkingCharacter>();
        player.Add<Player_LastPosition>();

        var collider = world.CreateObject(WalkingCharacter.ColliderName, player);
        collider.Tag = PlayerCharacter.Tag;
        collider.Add<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });

        // on the eleven jointed bones, so a fallen player goes limp; the bones never hit the player's own capsule
        var figure = world.CreateObject(FigureName, player);
        var ragdoll = CharacterBodies.BuildJointed(figure, ChosenCharacter());
        player.GetComponent<Rigidbody>()!.CollisionGroup = ragdoll.CollisionGroup;
        ragdoll.Drivers.Add(figure.Add<LimbSwing>());
        return player;
    }

    /// <summary>The character chosen in the shop; a stored number out of range shows the first one.</summary>
    private static int ChosenCharacter() =>
        Controller.character is >= 1 and <= CharacterBodies.Count ? Controller.character : 1;

    private static void VehicleSpawner(World world)
    {
        var spot = world.Find(VehicleSpot);
        var spawner = world.CreateObject(VehicleSpotSpawnerName);
        spawner.Transform.SetPositionAndRotation(spot?.Transform.Position ?? new Vector3(4, 0, 6), spot?.Transform.Rotation ?? Quaternion.Identity);
        spawner.Add<Player_Vehicle_Update>(u => u.vehicles = PlayerVehicles.List());
    }
}
