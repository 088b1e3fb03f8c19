/*
 * Assembles a high-riding pickup from boxes, tubes and panels added to the BodyBuilder passed in.
 * Build first derives a few heights and widths from the vehicle's measurements and then places the
 * parts by them, so a new clearance, track or length reshapes the truck. Y runs up from the
 * ground, positive Z points to the front and X runs across. CarShell supplies the cabin, and
 * BodyFittings the lights, wheels and seat.
 */
using System.Numerics;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>The monster truck: a pickup body high on a tube frame between four huge wheels, with shocks and a roll bar.</summary>
internal static class MonsterTruckBodyBuilder
{
    public static void Build(BodyBuilder p)
    {
        var s = p.Vehicle;
        // The belt line is halfway up the body, where the lower shell ends and the cabin starts.
        // Clearance 1 and height 1.6 give belt 1.8 and top 2.6.
        float c = s.GroundClearance, top = c + s.Height, belt = c + s.Height * 0.5f;
        // Track less tyre width is the gap between the tyres' inner faces; the extra 0.1 leaves
        // 0.05 free on each side.
        float bodyWidth = s.TrackWidth - s.TyreWidth - 0.1f;
        p.Panel("Shell", new Vector3(0, (c + belt) / 2f, 0), new Vector3(bodyWidth, belt - c, s.Length));
        CarShell.Cabin(p, new CarProfile(0.5f, 0.24f, 0.05f, 0.5f, 0.08f, 0.85f), belt, top);
        p.Box("Frame", new Vector3(0, c - 0.25f, 0), new Vector3(bodyWidth * 0.7f, 0.3f, s.Length * 0.9f), p.Materials.Trim);
        foreach (float z in new[] { s.Wheelbase / 2f, -s.Wheelbase / 2f })
        {
            p.Across("Axle", new Vector3(0, s.WheelRadius, z), 0.2f, s.TrackWidth, p.Materials.Trim);
            // Each shock overruns the hub and the body floor by 0.15 before it is tilted; the
            // mirrored 20 degrees makes the pair lean opposite ways.
            foreach (float side in new[] { -1f, 1f })
                p.Shape(Roadtown.Engine.Rendering.Mesh.Cylinder, "Shock", new Vector3(side * bodyWidth * 0.3f, (s.WheelRadius + c) / 2f, z), new Vector3(0.14f, c - s.WheelRadius + 0.3f, 0.14f), p.Materials.Chrome, new Vector3(0, 0, side * 20f));
        }
        // the open bed behind the cab, its roll bar braced back to the tailgate and carrying a row of lamps
        float bedFront = -s.Length * 0.12f, bedBack = -s.Length / 2f, bedMid = (bedFront + bedBack) / 2f, wall = 0.28f;
        // Setting the walls in by half their 0.08 thickness keeps their outer faces flush with the
        // shell.
        foreach (float side in new[] { -1f, 1f })
            p.Panel("Bed_Side", new Vector3(side * (bodyWidth / 2f - 0.04f), belt + wall / 2f, bedMid), new Vector3(0.08f, wall, bedFront - bedBack));
        p.Panel("Bed_Tailgate", new Vector3(0, belt + wall / 2f, bedBack + 0.04f), new Vector3(bodyWidth, wall, 0.08f));
        float barZ = -s.Length * 0.2f;
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("RollBar", new Vector3(side * bodyWidth * 0.4f, belt + 0.35f, barZ), new Vector3(0.08f, 0.7f, 0.08f), p.Materials.Chrome);
            p.Strut("RollBar_Brace", new Vector3(side * bodyWidth * 0.4f, belt + 0.68f, barZ), new Vector3(side * bodyWidth * 0.4f, belt + 0.05f, bedBack + 0.25f), 0.06f, p.Materials.Chrome);
        }
        p.Box("RollBar_Top", new Vector3(0, belt + 0.7f, barZ), new Vector3(bodyWidth * 0.8f + 0.08f, 0.08f, 0.08f), p.Materials.Chrome);
        // The lamps sit at 0.1 and 0.3 of the width on either side of the middle, their undersides
        // at belt + 0.74, the top of the bar.
        for (int i = 0; i < 4; i++)
            p.Box("RollBar_Lamp", new Vector3((i - 1.5f) * bodyWidth * 0.2f, belt + 0.8f, barZ), new Vector3(0.16f, 0.12f, 0.08f), p.Materials.Headlight);
        // running boards under the doors and mud flaps behind the rear wheels
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Step", new Vector3(side * (bodyWidth / 2f + 0.08f), c + 0.05f, 0), new Vector3(0.2f, 0.05f, s.Wheelbase * 0.45f), p.Materials.Chrome);
            p.Box("MudFlap", new Vector3(side * s.TrackWidth / 2f, s.WheelRadius * 0.9f, -s.Wheelbase / 2f - s.WheelRadius - 0.08f), new Vector3(s.TyreWidth, s.WheelRadius * 1.1f, 0.03f), p.Materials.Black);
        }
        // The flames begin 0.001 outside the shell, since coinciding faces would flicker.
        p.Box("Livery_Flames", new Vector3(bodyWidth / 2f + 0.006f, (c + belt) / 2f, s.Length * 0.2f), new Vector3(0.01f, (belt - c) * 0.4f, s.Length * 0.4f), p.Materials.Tinted(Roadtown.Engine.Rendering.Color.Hex("#f97316")));
        p.Box("Livery_Flames", new Vector3(-bodyWidth / 2f - 0.006f, (c + belt) / 2f, s.Length * 0.2f), new Vector3(0.01f, (belt - c) * 0.4f, s.Length * 0.4f), p.Materials.Tinted(Roadtown.Engine.Rendering.Color.Hex("#f97316")));
        p.Box("Bumper_F", new Vector3(0, c + 0.1f, s.Length / 2f - 0.05f), new Vector3(bodyWidth, 0.2f, 0.14f), p.Materials.Chrome);
        p.Box("Bumper_R", new Vector3(0, c + 0.1f, -s.Length / 2f + 0.05f), new Vector3(bodyWidth, 0.2f, 0.14f), p.Materials.Chrome);
        BodyFittings.Lights(p, s.Length / 2f + 0.02f, -s.Length / 2f - 0.02f, c + (belt - c) * 0.7f, c + (belt - c) * 0.75f, bodyWidth * 0.36f);
        BodyFittings.Wheels(p);
        BodyFittings.Seat(p);
    }
}
