/*
 * Builds roof accessories from PartShapes primitives, scaled to the body but capped so that they
 * keep a plausible size on long vehicles. Variants gives PartVariants the builder; Build works out
 * a width, a length and a mounting point from the BodyProfile, makes a group there and fills it
 * according to the choice. Heights in the switch therefore count from the mounting surface. Rack
 * is the shared carrier under the spare wheel, the surfboard and the bags.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Vehicles.Tuning;

/// <summary>
/// Roof parts 2..10 (1 = none): rails, a roof box, a rack with a spare wheel, a lamp pod, a surfboard, a police
/// light bar (7), amber beacons (8), a luggage basket and a fin aerial; on two-wheelers they sit on the tail.
/// </summary>
internal static class RoofParts
{
    public static PartVariants Variants(GameObject body, BodyProfile profile) =>
        new(Roofs.Max + 1, choice => new[] { Build(body, profile, choice) });

    private static GameObject Build(GameObject body, BodyProfile profile, int choice)
    {
        bool small = profile.TwoWheeled;
        // For a half width of 0.9 this gives 1.44; from 1.125 on, the cap of 1.8 holds. The length
        // is capped likewise, so a body 6 long gets 1.7 instead of 2.1.
        float w = small ? 0.36f : MathF.Min(profile.HalfWidth * 1.6f, 1.8f);
        float l = small ? 0.36f : MathF.Min(profile.Length * 0.35f, 1.7f);
        // Two-wheelers carry the part on the rear deck, 22% of the length in from the back; other
        // bodies carry it at their top, at the Z of the highest broad box, so a cab or cabin gets
        // it rather than the body's middle.
        var at = small ? new Vector3(0, profile.RearDeckY, profile.Min.Z + profile.Length * 0.22f) : new Vector3(0, profile.Max.Y, profile.RoofZ);
        var g = PartShapes.Group(body, "Roof_" + choice, at);
        var rail = PartShapes.Solid("#2a2d33");
        var chrome = PartShapes.Solid("#c9ced6");
        switch (choice)
        {
            case 2:
                foreach (float side in new[] { -1f, 1f })
                {
                    PartShapes.Box(g, "Roof_Rail", new Vector3(side * w * 0.42f, 0.06f, 0), new Vector3(0.05f, 0.04f, l * 1.2f), chrome);
                    // The feet reach from 0 to 0.05 and the rail starts at 0.04, so they overlap
                    // and no gap shows.
                    PartShapes.Box(g, "Roof_Rail_Foot", new Vector3(side * w * 0.42f, 0.025f, l * 0.55f), new Vector3(0.06f, 0.05f, 0.08f), rail);
                    PartShapes.Box(g, "Roof_Rail_Foot", new Vector3(side * w * 0.42f, 0.025f, -l * 0.55f), new Vector3(0.06f, 0.05f, 0.08f), rail);
                }
                break;
            case 3:
                PartShapes.Shape(g, Mesh.Sphere, "Roof_Box", new Vector3(0, 0.14f, 0), new Vector3(w * 0.7f, 0.26f, l * 1.1f), PartShapes.Solid("#111827"));
                PartShapes.Box(g, "Roof_Box_Base", new Vector3(0, 0.05f, 0), new Vector3(w * 0.66f, 0.08f, l * 1.0f), PartShapes.Solid("#1f2937"));
                break;
            case 4:
                Rack(g, w, l, rail);
                // Across turns the cylinder to lie along X; clearing the rotation afterwards
                // points its axis upwards again, so the tyre lies flat on the rack. The smaller of
                // w and l sets the diameter, which keeps it within both.
                PartShapes.Across(g, "Roof_Spare_Tyre", new Vector3(0, 0.17f, 0), MathF.Min(w, l) * 0.7f, 0.18f, PartShapes.Solid("#151515")).Transform.LocalEulerAngles = Vector3.Zero;
                break;
            case 5:
                PartShapes.Box(g, "Roof_Lamp_Bar", new Vector3(0, 0.08f, l * 0.4f), new Vector3(w * 0.9f, 0.05f, 0.06f), rail);
                // Four lamps evenly spaced about the middle, at -0.33, -0.11, 0.11 and 0.33 of the
                // width.
                for (int i = 0; i < 4; i++)
                    PartShapes.Shape(g, Mesh.Cylinder, "Roof_Lamp", new Vector3((-1.5f + i) * w * 0.22f, 0.14f, l * 0.42f), new Vector3(0.14f, 0.06f, 0.14f),
                        new Material(Color.Hex("#fff7d6")) { Emission = 0.9f }, new Vector3(90f, 0, 0));
                break;
            case 6:
                Rack(g, w, l, rail);
                // On a two-wheeler l * 1.9 would be only 0.68, so a fixed length is used there.
                PartShapes.Shape(g, Mesh.Sphere, "Roof_Surfboard", new Vector3(0, 0.13f, 0), new Vector3(w * 0.4f, 0.05f, small ? 0.9f : l * 1.9f), PartShapes.Solid("#22d3ee"));
                PartShapes.Box(g, "Roof_Surfboard_Stripe", new Vector3(0, 0.16f, 0), new Vector3(w * 0.06f, 0.01f, small ? 0.8f : l * 1.7f), PartShapes.Solid("#f97316"));
                break;
            case 7:
                PartShapes.Box(g, "Roof_LightBar", new Vector3(0, 0.06f, 0), new Vector3(w * 0.8f, 0.1f, 0.28f), rail);
                // These are plain emissive boxes that glow steadily: SirenLights looks for
                // LightFlare components under other names and leaves them alone.
                PartShapes.Box(g, "Roof_LightBar_Red", new Vector3(-w * 0.2f, 0.13f, 0), new Vector3(w * 0.36f, 0.11f, 0.24f), new Material(Color.Hex("#ff2020")) { Emission = 1f });
                PartShapes.Box(g, "Roof_LightBar_Blue", new Vector3(w * 0.2f, 0.13f, 0), new Vector3(w * 0.36f, 0.11f, 0.24f), new Material(Color.Hex("#2050ff")) { Emission = 1f });
                break;
            case 8:
                PartShapes.Box(g, "Roof_Beacon_Bar", new Vector3(0, 0.05f, 0), new Vector3(w * 0.7f, 0.08f, 0.22f), rail);
                foreach (float side in new[] { -1f, 1f })
                    PartShapes.Shape(g, Mesh.Sphere, "Roof_Beacon", new Vector3(side * w * 0.28f, 0.15f, 0), new Vector3(0.2f, 0.18f, 0.2f), new Material(Color.Hex("#ffb000")) { Emission = 1f });
                break;
            case 9:
                Rack(g, w, l, rail);
                // Both bags have their underside at 0.07, the middle height of the rack's bars, so
                // they sink slightly into them instead of floating.
                PartShapes.Box(g, "Roof_Bag", new Vector3(-w * 0.18f, 0.17f, 0.05f), new Vector3(w * 0.35f, 0.2f, l * 0.5f), PartShapes.Solid("#7c4a1e"));
                PartShapes.Box(g, "Roof_Bag", new Vector3(w * 0.2f, 0.15f, -l * 0.2f), new Vector3(w * 0.3f, 0.16f, l * 0.4f), PartShapes.Solid("#334155"));
                break;
            // Serves choice 10 and any number without a case of its own.
            default:
                PartShapes.Shape(g, Mesh.Cone, "Roof_Fin", new Vector3(0, 0.08f, -l * 0.3f), new Vector3(0.08f, 0.16f, 0.3f), PartShapes.Solid("#0f172a"));
                PartShapes.Box(g, "Roof_Aerial", new Vector3(0, 0.3f, -l * 0.3f), new Vector3(0.015f, 0.5f, 0.015f), rail);
                PartShapes.Box(g, "Roof_Visor", new Vector3(0, 0.03f, l * 0.45f), new Vector3(w * 0.9f, 0.04f, 0.2f), PartShapes.Solid("#0f172a"), new Vector3(-6f, 0, 0));
                break;
        }
        return g;
    }

    /// <summary>
    /// Expects g to be the roof group. The cross bars reach 0.43 of the width to each side, just
    /// past the centres of the side rails at 0.42, so the frame closes.
    /// </summary>
    private static void Rack(GameObject g, float w, float l, Material rail)
    {
        foreach (float side in new[] { -1f, 1f })
            PartShapes.Box(g, "Roof_Rack_Side", new Vector3(side * w * 0.42f, 0.06f, 0), new Vector3(0.04f, 0.04f, l), rail);
        for (int i = -1; i <= 1; i++)
            PartShapes.Box(g, "Roof_Rack_Bar", new Vector3(0, 0.07f, i * l * 0.4f), new Vector3(w * 0.86f, 0.03f, 0.04f), rail);
    }
}
