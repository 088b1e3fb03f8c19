/*
 * Builds the visible body of the vans and the ambulance out of simple shapes, sized from the
 * VehicleDesign that the BodyBuilder carries. Build picks Van or Ambulance by style. Both start
 * with Cab, which lays down the lower body, windscreen, lamps, mirrors and doors and returns the
 * heights and z position the upper body is fitted to. Wheels and seat follow in the same way for
 * each style. Positions are in the body's frame: origin on the ground, +Z forward, +X right.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>Vans and the ambulance: a tall box behind a short bonnet and a sloping windscreen.</summary>
internal static class VanBodyBuilder
{
    public static void Build(BodyBuilder p)
    {
        // VehicleBodies.Build routes here by Kind, but this choice goes by Style, so a catalog
        // entry of kind Van or Ambulance with any other style throws before it gets wheels or a
        // seat.
        switch (p.Vehicle.Style)
        {
            case BodyStyle.Van: Van(p, sideWindows: true); break;
            case BodyStyle.CargoVan: Van(p, sideWindows: false); break;
            case BodyStyle.Ambulance: Ambulance(p); break;
            default: throw new ArgumentException($"{p.Vehicle.Style} is not a van style.", nameof(p));
        }
        BodyFittings.Wheels(p);
        BodyFittings.Seat(p);
    }

    /// <summary>Lower body, bonnet and the cab glass; returns (belt, top, z where the box behind the cab starts).</summary>
    private static (float Belt, float Top, float CabBack) Cab(BodyBuilder p, float bonnet, float cabLength, float cabDrop)
    {
        var s = p.Vehicle;
        // The belt is the height where the lower body ends and the glass or box begins, 42% of the
        // way up from the clearance. The van (clearance 0.3, height 1.95) gets top 2.25 and belt
        // 1.119.
        float c = s.GroundClearance, top = c + s.Height, belt = c + s.Height * 0.42f;
        CarShell.Lower(p, belt);
        // Here front is the windscreen's forward edge, where the bonnet ends. In Van and Ambulance
        // the same name means its rear edge, 0.7 further back: 2.05 against 1.35 for the van.
        float front = s.Length / 2f - bonnet;
        // cabDrop lowers the glass for a cab that is lower than the box behind it; top itself is
        // left alone.
        float screen = 0.7f, glassTop = top - cabDrop - 0.1f;
        p.Shape(Mesh.Wedge, "Windscreen", new Vector3(0, (belt + glassTop) / 2f, front - screen / 2f), new Vector3(s.Width * 0.92f, glassTop - belt, screen), p.Materials.Glass);
        float cabBack = front - screen - cabLength;
        // Each pane is 0.02 thick and centred 0.005 outside the half width, so it stands 0.015
        // proud of the side instead of being buried in it.
        foreach (float side in new[] { -1f, 1f })
            p.Box("Window_Cab", new Vector3(side * (s.Width / 2f + 0.005f), (belt + glassTop) / 2f + 0.05f, front - screen - cabLength / 2f), new Vector3(0.02f, (glassTop - belt) * 0.75f, cabLength * 0.8f), p.Materials.Glass);
        CarShell.Bumpers(p);
        p.Box("Grille", new Vector3(0, (c + belt) / 2f + 0.05f, s.Length / 2f + 0.01f), new Vector3(s.Width * 0.5f, (belt - c) * 0.35f, 0.04f), p.Materials.Trim);
        BodyFittings.Lights(p, s.Length / 2f + 0.02f, -s.Length / 2f - 0.02f, c + (belt - c) * 0.72f, c + (belt - c) * 0.9f, s.Width * 0.4f, tailWidth: 0.2f);
        CarShell.Plates(p, c + 0.1f, c + 0.3f);
        BodyFittings.Mirrors(p, front - screen - 0.05f, belt + 0.15f, s.Width / 2f);
        BodyFittings.Doors(p, new[] { front - screen + 0.05f, cabBack + 0.05f }, c + 0.06f, belt - 0.02f, s.Width / 2f);
        // the rear doors: a window in each
        float back = -s.Length / 2f - 0.006f;
        foreach (float side in new[] { -1f, 1f })
            BodyFittings.RearWindow(p, back, belt + (top - belt) * 0.35f, top - 0.18f, s.Width * 0.36f, side * s.Width * 0.22f);
        // top is the full height even when a cabDrop was given, so a caller with a lower cab must
        // subtract the drop again for its roof.
        return (belt, top, cabBack);
    }

    private static void Van(BodyBuilder p, bool sideWindows)
    {
        var s = p.Vehicle;
        var (belt, top, cabBack) = Cab(p, 0.55f, 0.5f, 0f);
        // 0.55 repeats the bonnet passed to Cab and 0.7 repeats Cab's screen depth. Change one
        // without the other and the box leaves a gap behind the windscreen or cuts into it.
        float front = s.Length / 2f - 0.55f - 0.7f;
        // The box starts at the windscreen, not at cabBack, so it roofs the cab as well. For the
        // van it runs from z 1.35 back to -2.6, a length of 3.95.
        float boxLength = front + s.Length / 2f;
        p.Panel("Box", new Vector3(0, (belt + top) / 2f, front - boxLength / 2f), new Vector3(s.Width * 0.98f, top - belt, boxLength));
        // The visor's underside is at top - 0.1, just where the windscreen ends when cabDrop is 0,
        // and it reaches 0.25 forward over the glass.
        p.Panel("Visor", new Vector3(0, top - 0.05f, front + 0.12f), new Vector3(s.Width * 0.94f, 0.1f, 0.26f));
        if (sideWindows)
        {
            float glassBottom = belt + (top - belt) * 0.35f, glassTop = belt + (top - belt) * 0.75f;
            // The glass takes 75% of the length behind the cab and is centred 0.1 ahead of its
            // middle. With cabBack 0.85 and the tail at -2.6, it is 2.59 long around z -0.775.
            float glassMid = (cabBack - s.Length / 2f) / 2f + 0.1f, glassLength = (cabBack + s.Length / 2f) * 0.75f;
            foreach (float side in new[] { -1f, 1f })
            {
                // The box is 0.98 of the width, so its side is at 0.49 of the width; the extra
                // 0.01 is half the pane's thickness and rests the pane on that side.
                float x = side * (s.Width * 0.49f + 0.01f);
                p.Box("Window_Side", new Vector3(x, (glassBottom + glassTop) / 2f, glassMid), new Vector3(0.02f, glassTop - glassBottom, glassLength), p.Materials.Glass);
                BodyFittings.WindowPosts(p, x + side * 0.01f, glassBottom, glassTop, glassMid - glassLength / 2f, glassMid + glassLength / 2f, 0.9f, p.Materials.Paint, 0.09f);
            }
        }
        else
        {
            // a roof rack of rails and cross bars, a sliding door on the kerb side and a company band
            foreach (float side in new[] { -1f, 1f })
                p.Box("RoofRack", new Vector3(side * s.Width * 0.4f, top + 0.08f, -s.Length * 0.1f), new Vector3(0.05f, 0.05f, s.Length * 0.55f), p.Materials.Trim);
            // i - 2 spreads the five bars evenly about the rack's middle. The outer ones lie 0.26
            // of the length away, inside the rails' half length of 0.275.
            for (int i = 0; i < 5; i++)
                p.Box("RoofRack_Bar", new Vector3(0, top + 0.05f, -s.Length * 0.1f + (i - 2) * s.Length * 0.13f), new Vector3(s.Width * 0.8f, 0.04f, 0.05f), p.Materials.Trim);
            var band = p.Materials.Tinted(Color.Hex("#f59e0b"));
            foreach (float side in new[] { -1f, 1f })
                p.Box("Livery_Band", new Vector3(side * (s.Width * 0.49f + 0.01f), belt + 0.2f, -0.3f), new Vector3(0.02f, 0.16f, s.Length * 0.6f), band);
            // x is positive, so the door is on the right side alone. slide is the middle of the
            // door: its seams lie 0.65 either side, at cabBack - 0.05 and cabBack - 1.35.
            float x = s.Width * 0.49f + 0.012f, slide = cabBack - 0.7f;
            foreach (float z in new[] { cabBack - 0.05f, slide - 0.65f })
                p.Box("SlidingDoor_Seam", new Vector3(x, (s.GroundClearance + top) / 2f, z), new Vector3(0.01f, top - s.GroundClearance - 0.25f, 0.02f), p.Materials.Trim);
            // Centred 1.45 behind the door's middle and 1.6 long, the rail begins at the rear seam
            // and runs backwards from there.
            p.Box("SlidingDoor_Rail", new Vector3(x, belt + (top - belt) * 0.55f, slide - 1.45f), new Vector3(0.012f, 0.03f, 1.6f), p.Materials.Trim);
            p.Box("SlidingDoor_Handle", new Vector3(x + 0.006f, belt + 0.05f, cabBack - 0.2f), new Vector3(0.014f, 0.04f, 0.16f), p.Materials.Chrome);
        }
        p.Box("RearDoors_Seam", new Vector3(0, (belt + top) / 2f, -s.Length / 2f - 0.005f), new Vector3(0.03f, top - belt - 0.1f, 0.02f), p.Materials.Trim);
    }

    private static void Ambulance(BodyBuilder p)
    {
        var s = p.Vehicle;
        // How far the cab roof lies below the box roof; Cab needs it for the glass and cabTop for
        // the roof.
        const float drop = 0.35f;
        var (belt, top, cabBack) = Cab(p, 0.6f, 0.55f, drop);
        float cabTop = top - drop;
        float front = s.Length / 2f - 0.6f - 0.7f;
        // One block of glass fills the cab from the belt to cabTop - 0.1, level with the
        // windscreen's top, and the roof panel sits directly on it.
        p.Box("Cabin", new Vector3(0, (belt + cabTop - 0.1f) / 2f, (front + cabBack) / 2f), new Vector3(s.Width * 0.94f, cabTop - 0.1f - belt, front - cabBack), p.Materials.Glass);
        p.Panel("CabRoof", new Vector3(0, cabTop - 0.05f, (front + cabBack) / 2f), new Vector3(s.Width * 0.95f, 0.1f, front - cabBack + 0.1f));
        // Unlike the van's, this box starts at cabBack, leaving the lower cab free in front. With
        // length 6.0, cabBack is 1.15 and the box is 4.15 long.
        float boxFront = cabBack, boxLength = boxFront + s.Length / 2f;
        var box = new Vector3(0, (belt + top) / 2f, boxFront - boxLength / 2f);
        p.Panel("Box", box, new Vector3(s.Width, top - belt, boxLength));
        var red = p.Materials.Red;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (s.Width / 2f + 0.006f);
            p.Box("Livery_Stripe", new Vector3(x, belt + 0.15f, 0), new Vector3(0.01f, 0.18f, s.Length * 0.97f), red);
            Cross(p, new Vector3(x, belt + (top - belt) * 0.6f, box.Z), 0.9f, new Vector3(0.012f, 1f, 1f));
        }
        Cross(p, new Vector3(0, belt + (top - belt) * 0.6f, -s.Length / 2f - 0.006f), 0.7f, new Vector3(1f, 1f, 0.012f));
        // The roof cross needs flat: its thin.X is 1, as on the rear face, so Cross could not tell
        // the two apart by thin.X.
        Cross(p, new Vector3(0, top + 0.006f, box.Z), 1.0f, new Vector3(1f, 0.012f, 1f), flat: true);
        BodyFittings.LightBar(p, new Vector3(0, cabTop + 0.06f, (front + cabBack) / 2f), s.Width * 0.75f);
        // beacons at the box's four top corners, red on the left and blue on the right
        foreach (float side in new[] { -1f, 1f })
        {
            var lamp = side < 0 ? p.Materials.SirenRed : p.Materials.SirenBlue;
            foreach (float z in new[] { boxFront - 0.1f, -s.Length / 2f + 0.08f })
                p.Box("Box_Beacon", new Vector3(side * (s.Width / 2f - 0.1f), top + 0.05f, z), new Vector3(0.16f, 0.1f, 0.12f), lamp);
            // One flare a side, at the rear end, while the beacons stand at both ends; nightOnly
            // is false, so it is not limited to the dark.
            p.Flare("Box_Light", new Vector3(side * s.Width * 0.45f, top - 0.1f, -s.Length / 2f), side < 0 ? new Color(1f, 0.1f, 0.1f) : new Color(0.15f, 0.3f, 1f), 0.6f, nightOnly: false);
        }
        // a rear step and grab handles beside the rear doors
        p.Box("Rear_Step", new Vector3(0, s.GroundClearance + 0.05f, -s.Length / 2f - 0.12f), new Vector3(s.Width * 0.6f, 0.05f, 0.25f), p.Materials.Chrome.Clone().WithTexture("stripes", new Vector2(10f, 1f)));
        foreach (float side in new[] { -1f, 1f })
            p.Box("Grab_Handle", new Vector3(side * (s.Width / 2f - 0.06f), belt + 0.6f, -s.Length / 2f - 0.03f), new Vector3(0.04f, 0.7f, 0.04f), p.Materials.Chrome);
    }

    /// <summary>A red cross of size <paramref name="size"/>; <paramref name="thin"/> flattens it onto the face it lies on.</summary>
    private static void Cross(BodyBuilder p, Vector3 centre, float size, Vector3 thin, bool flat = false)
    {
        // Arms are a third of the size: 0.9 gives two bars of 0.9 by 0.3, crossing at the centre.
        float bar = size / 3f;
        // The 1 marks the axis facing out of the surface, and multiplying by thin turns it into
        // the thickness. On a side face (1, 0.3, 0.9) times (0.012, 1, 1) gives (0.012, 0.3, 0.9).
        var a = flat ? new Vector3(size, 1f, bar) : thin.X < 0.5f ? new Vector3(1f, bar, size) : new Vector3(size, bar, 1f);
        var b = flat ? new Vector3(bar, 1f, size) : thin.X < 0.5f ? new Vector3(1f, size, bar) : new Vector3(bar, size, 1f);
        p.Box("Livery_Cross", centre, a * thin, p.Materials.Red);
        p.Box("Livery_Cross", centre, b * thin, p.Materials.Red);
    }
}
