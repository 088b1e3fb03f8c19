using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Game.Missions.Truck;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Content.Missions.Truck;

/// <summary>
/// A mission truck, "Truck (1)" or "Truck (2)": a tractor unit on the tow truck's chassis (its lifting rig taken
/// off, a coupling plate in its place), driven by the car kit, with its own trailer body hidden on an articulated
/// hitch until a trailer is hitched, the arrow over it, the reversing beeper, the cab's steering wheel and the
/// camera that stands back with a trailer.
/// </summary>
public static class MissionTruck
{
    public const int ChassisVehicle = 24;
    public const string TrailerPivotName = "Trailer_Pivot";

    private static readonly string[] RigParts = { "Boom", "Hook", "WheelLift", "Beacon" };

    /// <summary>The empty marker standing at a mission truck's driver door ("TruckDriver_Door_1"), for scripts and tests.</summary>
    public static string DoorName(int number) => "TruckDriver_Door_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>How far ahead of the trailer's middle the truck's origin stands when the trailer hangs straight behind it.</summary>
    public static float TrailerMiddleBehind => -(RearAxle + 0.3f + TrailerBodies.Middle);

    private static float RearAxle => -PlayerVehicleCatalogue.Get(ChassisVehicle).Body.Wheelbase / 2f;

    public static GameObject Build(World world, int number, Vector3 position, float yaw)
    {
        ArgumentNullException.ThrowIfNull(world);
        var model = PlayerVehicleCatalogue.Get(ChassisVehicle);
        var body = model.Body;
        var root = world.CreateObject(TruckNames.Truck(number) ?? "Truck");
        root.Transform.SetPositionAndRotation(position, Euler.Yaw(yaw));
        PlayerVehicleBuilder.Build(root, model);
        HideRig(root.Transform);

        var entry = root.FindChild(PlayerVehicleBuilder.EntryName)!;
        entry.GetComponent<Enter_Car>()!.isTruckDriver = true;
        entry.Add<TruckDriver_TruckDoor>(d => d.truck = number);
        var door = world.CreateObject(DoorName(number), root);
        door.Transform.LocalPosition = entry.Transform.LocalPosition with { Y = 0f };

        float rearAxle = -body.Wheelbase / 2f;
        var steel = TruckShapes.Paint("#30343b");
        TruckShapes.Box(root, "Coupling_Plate", new Vector3(0, body.GroundClearance + 0.75f, rearAxle + 0.3f), new Vector3(1.6f, 0.12f, 1.6f), steel);

        var pivot = world.CreateObject(TrailerPivotName, root);
        pivot.Transform.LocalPosition = new Vector3(0, 0, rearAxle + 0.3f);
        pivot.Add<TrailerArticulation>(a => a.AxleDistance = -(TrailerBodies.Rear + 1.9f));
        TruckTemplates.TrailerVariants(pivot);
        var collider = world.CreateObject(TruckNames.TrailerCollider, pivot);
        collider.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(TrailerBodies.Width - 0.1f, 3f, TrailerBodies.Length); b.Center = new Vector3(0, 2.2f, TrailerBodies.Middle); });
        pivot.SetActive(false);

        var beeper = world.CreateObject("Reverse_Beeper", root);
        var beep = beeper.Add<AudioSource>(a => { a.Clip = world.Audio.Clip(TruckSounds.ReverseBeep, TruckSounds.ReverseBeepSeconds); a.Spatial = true; a.Volume = 0.7f; });
        root.Add<TruckDriver_Trailer_Activator>(a => { a.trailer = pivot; a.audio_reverse = beep; });
        root.Add<TruckDriver_CameraAdjust>(c =>
        {
            c.camera_distance = body.CameraDistance;
            c.camera_height = body.CameraHeight;
            c.camera_offset = body.CameraOffset;
            c.camera_distance_trailer_attached = body.CameraDistance + 9f;
            c.camera_height_trailer_attached = body.CameraHeight + 2.5f;
            c.camera_offset_trailer_attached = body.CameraOffset + 0.6f;
        });

        var holder = world.CreateObject("Arrow_Enter", root);
        var arrow = MissionArrow.Build(holder, new Vector3(0, body.GroundClearance + body.Height + 3.5f, 0), "#4cc776");
        arrow.SetActive(false);
        holder.Add<TruckDriver_Arrow_Enter>(a => a.arrow = arrow);

        SteeringWheel(root, body.SeatPosition);
        return root;
    }

    private static void SteeringWheel(GameObject root, Vector3 seat)
    {
        var column = root.World.CreateObject("Steering_Column", root);
        column.Transform.LocalPosition = seat + new Vector3(0, 0.55f, 0.55f);
        column.Transform.LocalRotation = Euler.FromDegrees(-35f, 0f, 0f);
        var wheel = root.World.CreateObject("Steering_Wheel", column);
        wheel.Add<TruckDriver_SteeringWheel>();
        TruckShapes.Shape(wheel, "Rim", Roadtown.Engine.Rendering.Mesh.Cylinder, Vector3.Zero, new Vector3(0.46f, 0.04f, 0.46f), TruckShapes.Paint("#1b1c1f"), Euler.FromDegrees(90f, 0f, 0f));
        TruckShapes.Box(wheel, "Spoke", Vector3.Zero, new Vector3(0.42f, 0.05f, 0.05f), TruckShapes.Paint("#5b616b"));
    }

    private static void HideRig(Transform t)
    {
        foreach (var child in t.Children)
        {
            var name = child.GameObject.Name;
            if (RigParts.Any(p => name.StartsWith(p, StringComparison.Ordinal))) child.GameObject.SetActive(false);
            else HideRig(child);
        }
    }
}
