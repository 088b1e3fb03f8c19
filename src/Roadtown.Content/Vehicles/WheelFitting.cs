using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Kits.Wheels;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Hands a built body's wheels to a <see cref="VehicleWheels"/> on its root: every wheel rolls on the body's wheel
/// radius; the front ones steer (a board's do not), about the fork line on two-wheelers and upright on everything
/// else; and the front end of a two-wheeler or quad (forks, stem, handlebar, front mudguard, headlamp) turns with
/// them about its steering column.
/// </summary>
internal static class WheelFitting
{
    private static readonly string[] Columns = { "Fork", "SteeringColumn" };
    private static readonly string[] FrontEnd = { "Fork", "SteeringColumn", "Stem", "Handlebar", "Handlebar_Riser", "Mudguard_F", "Headlamp", "NumberPlate" };

    public static VehicleWheels Fit(GameObject root, VehicleDesign body) => root.Add<VehicleWheels>(wheels =>
    {
        foreach (var name in body.WheelNames)
        {
            var wheel = root.FindChild(name) ?? throw new InvalidOperationException($"'{root.Name}' has no wheel '{name}'.");
            bool front = name is VehicleDesign.FrontLeft or VehicleDesign.FrontRight or VehicleDesign.Front;
            wheels.AddWheel(wheel.Transform, body.WheelRadius, steers: front && !body.IsBoard, rear: !front);
        }
        var looks = root.FindChild("Body")?.Transform;
        var column = looks == null ? null : FirstNamed(looks, Columns);
        if (looks == null || column == null) return;
        // a strut's length runs along its local Y; the column's centre line passes through the middle of the bike
        var axis = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, column.LocalRotation));
        if (axis.Y < 0f) axis = -axis;
        var pivot = column.LocalPosition with { X = 0f };
        if (body.IsTwoWheeler) wheels.SteeringAxis = axis;
        foreach (var part in looks.Children)
        {
            if (Array.IndexOf(FrontEnd, part.GameObject.Name) >= 0) wheels.AddSteeredPart(part, pivot, axis);
        }
    });

    private static Transform? FirstNamed(Transform parent, string[] names)
    {
        foreach (var child in parent.Children)
        {
            if (Array.IndexOf(names, child.GameObject.Name) >= 0) return child;
        }
        return null;
    }
}
