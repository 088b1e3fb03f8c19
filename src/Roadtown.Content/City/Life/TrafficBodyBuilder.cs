using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.City.Life;

/// <summary>
/// The light bodies of traffic cars, from the vehicle parts library: the painted shell and glass cabin of a
/// player's car of that shape, bumpers, lamps and plain wheels ("Body" and "Wheel_FL".."Wheel_RR"), a fraction of
/// a player vehicle's parts; and the plain "Far_Body" drawn instead when the car is small on screen.
/// </summary>
internal static class TrafficBodyBuilder
{
    public static void Build(GameObject root, VehicleDesign design)
    {
        var p = new BodyBuilder(root, design);
        var s = design;
        float c = s.GroundClearance, top = c + s.Height, l = s.Length, w = s.Width;
        bool tall = s.Kind is VehicleKind.Van or VehicleKind.Ambulance;
        float belt = c + s.Height * (tall ? 0.55f : 0.5f);
        CarShell.Lower(p, belt, arches: false);
        var profile = tall ? new CarProfile(0.55f, 0.62f, -0.12f, 0.35f, 0.05f) : new CarProfile(0.5f, 0.32f, -0.06f, 0.7f, 0.5f);
        CarShell.Cabin(p, profile, belt, top);
        CarShell.Bumpers(p);
        float lamps = c + (belt - c) * 0.7f;
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Headlight", new Vector3(side * w * 0.34f, lamps, l / 2f + 0.01f), new Vector3(0.3f, 0.12f, 0.04f), p.Materials.Headlight);
            p.Box("Taillight", new Vector3(side * w * 0.36f, lamps + 0.05f, -l / 2f - 0.01f), new Vector3(0.26f, 0.1f, 0.04f), p.Materials.Taillight);
        }
        p.Flare("Headlight_L", new Vector3(-w * 0.34f, lamps, l / 2f + 0.05f), Color.Hex("#fff4d6"), 0.55f, nightOnly: true);
        p.Flare("Headlight_R", new Vector3(w * 0.34f, lamps, l / 2f + 0.05f), Color.Hex("#fff4d6"), 0.55f, nightOnly: true);
        foreach (var name in s.WheelNames)
        {
            var wheel = p.Empty(name, s.WheelPosition(name));
            p.Across("Tyre", Vector3.Zero, s.WheelRadius * 2f, s.TyreWidth, p.Materials.Tyre, wheel);
            p.Across("Rim", Vector3.Zero, s.WheelRadius * 1.2f, s.TyreWidth + 0.02f, p.Materials.Rim, wheel);
        }

        FarBodyBuilder.Build(p, belt, tall);
    }
}
