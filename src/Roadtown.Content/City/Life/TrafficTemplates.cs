using System.Globalization;
using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Game.City;

namespace Roadtown.Content.City.Life;

/// <summary>
/// The traffic cars, eleven shapes of the player's cars and vans in town colours, and the one-shot horn. A car's copy
/// is laid out as the traffic components address it: the copy carries the contact reaction and its trigger, the
/// light body and its wheels (each turning in steps), the solid "Vehicle_Collider" tagged "vehicle", and the front
/// sensor on a child ("Front_Sensor"), so that the sensor's grandparent is the mover above the copy.
/// </summary>
public static class TrafficTemplates
{
    public const string SensorName = "Front_Sensor";
    public const string HornName = "Audio_Horn";

    private static readonly (int Design, string Colour)[] Cars =
    {
        (1, "#e9c46a"), (2, "#2a9d8f"), (3, "#6d597a"), (4, "#facc15"), (5, "#264653"), (6, "#f1f5f9"),
        (18, "#e76f51"), (19, "#8d99ae"), (20, "#457b9d"), (27, "#b5838d"), (30, "#9b2226"),
    };

    /// <summary>How many traffic car templates there are.</summary>
    public static int Count => Cars.Length;

    /// <summary>The car templates of one world (they take that world's horn clip).</summary>
    public static IReadOnlyList<Template> For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var horn = Horn(world);
        var list = new List<Template>(Cars.Length);
        for (int i = 0; i < Cars.Length; i++)
        {
            var (number, colour) = Cars[i];
            var design = VehicleBodies.Design(number) with { BodyColor = Color.Hex(colour) };
            list.Add(new Template("Traffic_Car_" + (i + 1).ToString(CultureInfo.InvariantCulture), root => Build(root, design, horn, world)));
        }
        return list;
    }

    public static Template Horn(World world) => new(HornName, root =>
    {
        root.Add<AudioSource>(a =>
        {
            a.Clip = world.Audio.Clip("horn_car", 1.2f);
            a.PlayOnEnable = true;
            a.Spatial = true;
            a.Volume = 0.9f;
        });
        root.Add<audio_horn>();
    });

    private static void Build(GameObject root, VehicleDesign design, Template horn, World world)
    {
        TrafficBodyBuilder.Build(root, design);
        foreach (var name in design.WheelNames) root.FindChild(name)?.Add<Vehicles_Wheels>();
        var size = design.ColliderSize;
        var centre = design.ColliderCenter;
        root.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = size + new Vector3(0.3f, 0.2f, 0.3f); b.Center = centre; });
        root.Add<Vehicles_Lite_New>(c => c.audio_horn = horn);
        root.Add<TrafficDetail>();

        var body = world.CreateObject(TrafficNames.VehicleCollider, root);
        body.Tag = TrafficNames.VehicleTag;
        body.Add<BoxCollider>(b => { b.Size = size; b.Center = centre; });

        var sensor = world.CreateObject(SensorName, root);
        sensor.Transform.LocalPosition = new Vector3(0, centre.Y, design.Length / 2f + 3f);
        sensor.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.4f, 1.6f, 5f); });
        sensor.Add<AudioSource>(a => { a.Clip = world.Audio.Clip("horn_car", 1.2f); a.Spatial = true; a.Volume = 0.8f; });
        sensor.Add<Vehicles_Trigger>();
    }
}
