using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>What every body has: wheels, lights and the seat, named for the driving kits; and the roof lamps of service vehicles.</summary>
internal static class BodyFittings
{
    public static void Wheels(BodyBuilder p, float rimFraction = 0.62f)
    {
        var s = p.Vehicle;
        foreach (var name in s.WheelNames)
        {
            var wheel = p.Empty(name, s.WheelPosition(name));
            p.Across("Tyre", Vector3.Zero, s.WheelRadius * 2f, s.TyreWidth, p.Materials.Tyre, wheel);
            p.Across("Rim", Vector3.Zero, s.WheelRadius * 2f * rimFraction, s.TyreWidth * 1.06f, p.Materials.Rim, wheel);
        }
    }

    public static void Seat(BodyBuilder p) => p.Empty("Seat", p.Vehicle.SeatPosition);

    /// <summary>Headlights at the front corners (lamp beams at night) and taillights at the rear.</summary>
    public static void Lights(BodyBuilder p, float frontZ, float rearZ, float headY, float tailY, float halfSpacing, float lens = 0.22f)
    {
        Lamp(p, "Headlight_L", new Vector3(-halfSpacing, headY, frontZ), lens, p.Materials.Headlight, new Color(1f, 0.96f, 0.85f), beam: true);
        Lamp(p, "Headlight_R", new Vector3(halfSpacing, headY, frontZ), lens, p.Materials.Headlight, new Color(1f, 0.96f, 0.85f), beam: true);
        Lamp(p, "Taillight_L", new Vector3(-halfSpacing, tailY, rearZ), lens * 0.8f, p.Materials.Taillight, new Color(1f, 0.1f, 0.1f), beam: false);
        Lamp(p, "Taillight_R", new Vector3(halfSpacing, tailY, rearZ), lens * 0.8f, p.Materials.Taillight, new Color(1f, 0.1f, 0.1f), beam: false);
    }

    private static void Lamp(BodyBuilder p, string name, Vector3 at, float lens, Material material, Color light, bool beam)
    {
        var lamp = p.Flare(name, at, light, lens * 3f, nightOnly: true, beam, p.Root);
        p.Box("Lens", Vector3.Zero, new Vector3(lens * 1.4f, lens * 0.6f, 0.05f), material, parent: lamp);
    }

    /// <summary>A roof bar with a red and a blue flashing lamp (police, ambulance).</summary>
    public static void LightBar(BodyBuilder p, Vector3 centre, float width)
    {
        p.Box("LightBar", centre, new Vector3(width, 0.12f, 0.28f), p.Materials.Trim);
        p.Box("LightBar_Red", centre + new Vector3(-width / 4f, 0.08f, 0), new Vector3(width / 2f - 0.04f, 0.12f, 0.26f), p.Materials.SirenRed);
        p.Box("LightBar_Blue", centre + new Vector3(width / 4f, 0.08f, 0), new Vector3(width / 2f - 0.04f, 0.12f, 0.26f), p.Materials.SirenBlue);
        p.Flare("Siren_Red", centre + new Vector3(-width / 4f, 0.15f, 0), new Color(1f, 0.1f, 0.1f), 0.9f, nightOnly: false);
        p.Flare("Siren_Blue", centre + new Vector3(width / 4f, 0.15f, 0), new Color(0.15f, 0.3f, 1f), 0.9f, nightOnly: false);
    }

    /// <summary>An amber beacon bar (tow and fire service vehicles, school bus).</summary>
    public static void Beacons(BodyBuilder p, Vector3 centre, float width, Material lamp, Color light)
    {
        p.Box("Beacons", centre, new Vector3(width, 0.12f, 0.25f), p.Materials.Trim);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = centre + new Vector3(side * (width / 2f - 0.12f), 0.12f, 0);
            p.Shape(Mesh.Sphere, "Beacon", at, new Vector3(0.2f, 0.16f, 0.2f), lamp);
            p.Flare("Beacon_Light", at, light, 0.7f, nightOnly: false);
        }
    }
}
