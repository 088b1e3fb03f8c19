/*
 * Hangs a red and a blue flare over a police car's roof and hands both to a PoliceBeacons
 * component on the root. The body must be built first, since the light bar is looked up among the
 * root's descendants.
 */
using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Police;

namespace Roadtown.Content.Vehicles;

/// <summary>The red and blue glows over a computer police car's light bar, flashing while it chases.</summary>
public static class PoliceBeaconFitting
{
    public static void Fit(GameObject root, VehicleDesign design)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(design);
        var bar = root.FindDescendant("LightBar");
        // The bar may sit deeper in the hierarchy, so its world position is converted to the
        // root's space, where the glows are parented. Without a bar, a clearance of 0.2 and height
        // of 1.3 give 1.6, and the glows sit at 1.75.
        var centre = bar != null ? root.Transform.InverseTransformPoint(bar.Transform.Position) : new Vector3(0, design.GroundClearance + design.Height + 0.1f, 0);
        var red = Glow(root, "Beacon_Red", centre + new Vector3(-0.35f, 0.15f, 0), new Color(1f, 0.12f, 0.1f));
        var blue = Glow(root, "Beacon_Blue", centre + new Vector3(0.35f, 0.15f, 0), new Color(0.15f, 0.35f, 1f));
        root.Add<PoliceBeacons>(b => { b.red = red; b.blue = blue; });
    }

    private static LightFlare Glow(GameObject root, string name, Vector3 at, Color color)
    {
        var o = root.World.CreateObject(name, root);
        o.Transform.LocalPosition = at;
        // Starts dark; the flare is returned so PoliceBeacons can hold it.
        return o.Add<LightFlare>(f => { f.Color = color; f.Size = 0.7f; f.Brightness = 0f; });
    }
}
