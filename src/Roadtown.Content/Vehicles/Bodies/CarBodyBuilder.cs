/*
 * Turns a car style into a finished body. Build picks one method per style; apart from the vintage
 * car, each has CarShell.Car make the common body from a CarProfile, then hangs its own parts on
 * the belt height, cabin ends and roof height that call returns. The vintage car puts its shell
 * together from the separate CarShell steps, because its body is narrower than its full width.
 * Wheels and seat follow for every style. Parts collect in the shared BodyBuilder, with X across,
 * Y up from the ground and Z forward from the middle of the car.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>The cars: hatchback, coupe, muscle car, saloons (taxi and police), SUV, pickup, drift, rally, supercar, hypercar and vintage.</summary>
internal static class CarBodyBuilder
{
    public static void Build(BodyBuilder p)
    {
        switch (p.Vehicle.Style)
        {
            case BodyStyle.Hatchback: Hatchback(p); break;
            // The first three profile figures are shares of the car's height or length, but the
            // two glass lengths are absolute. At length 4.4 the roof is 0.97 long and the cabin's
            // foot 0.97 + 0.85 + 0.75 = 2.57. The coupe adds nothing to the common body.
            case BodyStyle.Coupe: CarShell.Car(p, new CarProfile(0.5f, 0.22f, -0.08f, 0.85f, 0.75f, 0.86f)); break;
            case BodyStyle.Muscle: Muscle(p); break;
            case BodyStyle.Sedan: Sedan(p); break;
            case BodyStyle.Suv: Suv(p); break;
            case BodyStyle.Pickup: Pickup(p); break;
            case BodyStyle.Drift: Drift(p); break;
            case BodyStyle.Rally: Rally(p); break;
            case BodyStyle.Supercar: Supercar(p, hyper: false); break;
            case BodyStyle.Hypercar: Supercar(p, hyper: true); break;
            case BodyStyle.Vintage: Vintage(p); break;
            // An unknown style throws here, before wheels or seat are added.
            default: throw new ArgumentException($"{p.Vehicle.Style} is not a car style.", nameof(p));
        }
        BodyFittings.Wheels(p);
        BodyFittings.Seat(p);
    }

    private static void Hatchback(BodyBuilder p)
    {
        var s = p.Vehicle;
        // Two doors a side give three door seams instead of two and move the middle pillar
        // forward. The back value is the foot of the rear glass, not the end of the roof.
        var (_, _, back, top) = CarShell.Car(p, new CarProfile(0.5f, 0.38f, -0.1f, 0.7f, 0.25f, Doors: 2));
        // With rear glass 0.25 long, the spoiler's front edge meets the back of the roof at any
        // car length. Changing that figure in the profile moves the two apart.
        p.Box("Spoiler", new Vector3(0, top - 0.02f, back + 0.12f), new Vector3(s.Width * 0.7f, 0.04f, 0.22f), p.Materials.Paint, new Vector3(-8f, 0, 0));
    }

    private static void Muscle(BodyBuilder p)
    {
        var s = p.Vehicle;
        var (belt, front, _, top) = CarShell.Car(p, new CarProfile(0.52f, 0.22f, -0.12f, 0.7f, 0.6f, 0.86f));
        // Halfway between the windscreen's foot and the nose: at length 4.8 the foot is at 0.65
        // and the nose at 2.4, so the scoop sits at 1.53.
        float hoodMid = (front + s.Length / 2f) / 2f;
        p.Box("HoodScoop", new Vector3(0, belt + 0.07f, hoodMid), new Vector3(0.5f, 0.14f, 0.7f), p.Materials.Black);
        foreach (float side in new[] { -0.18f, 0.18f })
        {
            // One box per stripe serves both bonnet and boot, passing through the cabin at belt
            // height. The pair leaves a gap of 0.16 down the middle.
            p.Box("Stripe", new Vector3(side, belt + 0.005f, 0), new Vector3(0.2f, 0.02f, s.Length * 0.99f), p.Materials.Black);
            // The -0.12 repeats the profile's shift and 0.23 is just over its cabin share, so the
            // stripe covers the roof; keep them in step with the profile.
            p.Box("Stripe_Roof", new Vector3(side, top + 0.005f, s.Length * -0.12f), new Vector3(0.2f, 0.02f, s.Length * 0.23f), p.Materials.Black);
        }
        // CarShell.Car has already put a thinner exhaust on the other side, so this one makes a
        // pair.
        p.Along("Exhaust", new Vector3(s.Width * 0.3f, s.GroundClearance + 0.05f, -s.Length / 2f), 0.1f, 0.3f, p.Materials.Chrome);
    }

    private static void Sedan(BodyBuilder p)
    {
        var s = p.Vehicle;
        // Police car and taxi share the Sedan style, so the vehicle's kind decides; any kind other
        // than police gets the taxi fittings.
        bool police = s.Kind == Bodies.VehicleKind.Police;
        var (belt, _, _, top) = CarShell.Car(p, new CarProfile(0.48f, 0.3f, -0.05f, 0.75f, 0.55f, Doors: 2));
        if (police)
        {
            // Black doors and bonnet on white, a push bar and the light bar.
            float doors = s.Length * 0.36f;
            // The black panels run from 0.15 above the underside to 0.05 above the belt, leaving a
            // strip of paint below them.
            foreach (float side in new[] { -1f, 1f })
                p.Box("Livery_Door", new Vector3(side * (s.Width / 2f + 0.005f), (s.GroundClearance + belt) / 2f + 0.1f, -0.1f), new Vector3(0.02f, belt - s.GroundClearance - 0.1f, doors), p.Materials.Black);
            p.Box("Livery_Bonnet", new Vector3(0, belt + 0.005f, s.Length * 0.36f), new Vector3(s.Width * 0.9f, 0.02f, s.Length * 0.24f), p.Materials.Black);
            // The bar starts 0.04 ahead of the nose, just clear of the bumper, whose face is at
            // 0.03.
            p.Box("PushBar", new Vector3(0, s.GroundClearance + 0.3f, s.Length / 2f + 0.08f), new Vector3(s.Width * 0.55f, 0.35f, 0.08f), p.Materials.Black);
            BodyFittings.LightBar(p, new Vector3(0, top + 0.06f, s.Length * -0.05f), s.Width * 0.7f);
        }
        else
        {
            // The taxi's roof sign; the driver-wanted sign replaces it for other paint choices.
            var taxi = p.Box("Sign_Taxi", new Vector3(0, top + 0.14f, s.Length * -0.05f), new Vector3(0.7f, 0.25f, 0.22f), p.Materials.Tinted(Color.Hex("#fff3b0"), 0.8f, atNight: true));
            // As a child of the sign, the band is sized in shares of it: 1.02 makes it stand out
            // slightly all round, and 0.3 of the height 0.25 is 0.075.
            p.Box("Sign_Taxi_Band", new Vector3(0, 0, 0), new Vector3(1.02f, 0.3f, 1.02f), p.Materials.Black, parent: taxi);
            var driver = p.Box("Sign_Driver", new Vector3(0, top + 0.14f, s.Length * -0.05f), new Vector3(0.7f, 0.25f, 0.22f), p.Materials.Tinted(Color.Hex("#dbeafe"), 0.8f, atNight: true));
            // Both signs fill the same space, so one must be hidden whenever the other shows. The
            // taxi sign starts visible.
            driver.SetActive(false);
            foreach (float side in new[] { -1f, 1f })
                p.Box("Livery_Checks", new Vector3(side * (s.Width / 2f + 0.005f), belt - 0.08f, -0.1f), new Vector3(0.02f, 0.1f, s.Length * 0.6f), p.Materials.Black);
        }
    }

    private static void Suv(BodyBuilder p)
    {
        var s = p.Vehicle;
        var (_, _, _, top) = CarShell.Car(p, new CarProfile(0.5f, 0.5f, -0.08f, 0.55f, 0.15f, Doors: 2));
        // The rails share the profile's shift of -0.08 to stay centred on the roof, and at 0.45 of
        // the length they end inside its 0.5.
        foreach (float side in new[] { -1f, 1f })
            p.Box("RoofRail", new Vector3(side * s.Width * 0.38f, top + 0.05f, s.Length * -0.08f), new Vector3(0.05f, 0.05f, s.Length * 0.45f), p.Materials.Chrome);
        var spare = p.Across("SpareWheel", new Vector3(0, s.GroundClearance + s.Height * 0.45f, -s.Length / 2f - 0.12f), s.WheelRadius * 1.8f, 0.22f, p.Materials.Tyre);
        // This replaces the rotation from Across, so the wheel lies flat against the tail instead
        // of standing edge-on.
        spare.Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
    }

    private static void Pickup(BodyBuilder p)
    {
        var s = p.Vehicle;
        var (belt, _, back, _) = CarShell.Car(p, new CarProfile(0.5f, 0.22f, 0.1f, 0.55f, 0.05f));
        // The bed starts 0.1 behind the foot of the rear glass and ends flush with the tail. At
        // length 5.2 it runs from -0.2 to -2.6. The cabin must end well ahead of the tail, or the
        // bed's length turns negative.
        float bedStart = back - 0.1f, bedEnd = -s.Length / 2f;
        float bedLength = bedStart - bedEnd, mid = (bedStart + bedEnd) / 2f, wall = 0.42f;
        foreach (float side in new[] { -1f, 1f })
            p.Panel("Bed_Side", new Vector3(side * (s.Width / 2f - 0.04f), belt + wall / 2f, mid), new Vector3(0.08f, wall, bedLength));
        p.Panel("Bed_Tailgate", new Vector3(0, belt + wall / 2f, bedEnd + 0.04f), new Vector3(s.Width, wall, 0.08f));
        // The width less 0.16 is exactly the space between the two walls, each 0.08 thick. Stripes
        // go on a clone to keep them off the other Trim parts.
        p.Box("Bed_Floor", new Vector3(0, belt + 0.01f, mid), new Vector3(s.Width - 0.16f, 0.02f, bedLength - 0.1f), p.Materials.Trim.Clone().WithTexture("stripes", new Vector2(8f, 1f)));
        // rail caps along the bed walls, the tailgate's handle and the wheel wells inside the bed
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Bed_Rail", new Vector3(side * (s.Width / 2f - 0.04f), belt + wall + 0.015f, mid), new Vector3(0.1f, 0.03f, bedLength), p.Materials.Trim);
            // The wells follow the rear axle, not the middle of the bed, and are 0.1 longer than
            // the tyre's diameter.
            p.Box("Bed_WheelWell", new Vector3(side * (s.Width / 2f - 0.24f), belt + 0.1f, -s.Wheelbase / 2f), new Vector3(0.34f, 0.2f, 2f * s.WheelRadius + 0.1f), p.Materials.Trim);
        }
        p.Box("Tailgate_Handle", new Vector3(0, belt + wall - 0.08f, bedEnd - 0.002f), new Vector3(0.26f, 0.05f, 0.02f), p.Materials.Chrome);
    }

    private static void Drift(BodyBuilder p)
    {
        var s = p.Vehicle;
        var (belt, _, _, _) = CarShell.Car(p, new CarProfile(0.5f, 0.22f, -0.06f, 0.85f, 0.7f, 0.86f));
        // The height passed is the foot of the struts, so they stand on the boot at the belt and
        // the blade sits 0.3 above it.
        CarShell.Wing(p, -s.Length / 2f + 0.25f, belt, s.Width * 0.95f, 0.3f, p.Materials.Black);
        p.Box("Splitter", new Vector3(0, s.GroundClearance + 0.02f, s.Length / 2f + 0.05f), new Vector3(s.Width, 0.04f, 0.2f), p.Materials.Black);
        // At 0.7 of the wheelbase the skirts fit between the wheel openings: with wheelbase 2.6
        // and wheel radius 0.32 they end at 0.91 and the opening starts at 0.92.
        foreach (float side in new[] { -1f, 1f })
            p.Box("SideSkirt", new Vector3(side * (s.Width / 2f), s.GroundClearance + 0.04f, 0), new Vector3(0.06f, 0.08f, s.Wheelbase * 0.7f), p.Materials.Black);
        p.Box("Livery_Decal", new Vector3(s.Width / 2f + 0.006f, belt - 0.12f, 0), new Vector3(0.01f, 0.12f, s.Length * 0.5f), p.Materials.Tinted(Color.Hex("#f43f5e")));
    }

    private static void Rally(BodyBuilder p)
    {
        var s = p.Vehicle;
        var (belt, _, _, top) = CarShell.Car(p, new CarProfile(0.5f, 0.38f, -0.1f, 0.7f, 0.25f));
        var blue = p.Materials.Tinted(Color.Hex("#1d4ed8"));
        var red = p.Materials.Tinted(Color.Hex("#dc2626"));
        foreach (float side in new[] { -1f, 1f })
        {
            // Blue covers 0.03 to 0.17 below the belt and red 0.18 to 0.26, so a thin line of
            // paint parts them.
            p.Box("Livery_Blue", new Vector3(side * (s.Width / 2f + 0.006f), belt - 0.1f, 0), new Vector3(0.01f, 0.14f, s.Length * 0.95f), blue);
            p.Box("Livery_Red", new Vector3(side * (s.Width / 2f + 0.006f), belt - 0.22f, 0), new Vector3(0.01f, 0.08f, s.Length * 0.95f), red);
        }
        p.Box("RoofScoop", new Vector3(0, top + 0.05f, s.Length * -0.02f), new Vector3(0.3f, 0.1f, 0.4f), p.Materials.Black);
        p.Box("RoofScoop_Mouth", new Vector3(0, top + 0.06f, s.Length * -0.02f + 0.2f), new Vector3(0.24f, 0.06f, 0.02f), p.Materials.Trim);
        // start numbers on the doors and mud flaps behind every wheel
        foreach (float side in new[] { -1f, 1f })
        {
            // The number's backing lies further out than the stripes and the digit further out
            // again; with equal offsets the overlapping faces would flicker. Multiplying by side
            // makes the steps go outwards on both flanks.
            float x = side * (s.Width / 2f + 0.01f);
            p.Box("Livery_Number", new Vector3(x, (s.GroundClearance + belt) / 2f + 0.04f, -0.15f), new Vector3(0.01f, 0.3f, 0.36f), p.Materials.White);
            p.Box("Livery_Number_Digit", new Vector3(x + side * 0.004f, (s.GroundClearance + belt) / 2f + 0.04f, -0.15f), new Vector3(0.01f, 0.2f, 0.05f), p.Materials.Black);
        }
        foreach (var name in s.WheelNames)
        {
            var at = s.WheelPosition(name);
            // Each flap hangs 0.06 behind its own tyre and reaches from a tenth of the wheel
            // radius above the ground up to axle height.
            p.Box("MudFlap", new Vector3(at.X, s.WheelRadius * 0.55f, at.Z - s.WheelRadius - 0.06f), new Vector3(s.TyreWidth + 0.02f, s.WheelRadius * 0.9f, 0.02f), red);
        }
        // The wing starts just under the roof, which puts the blade 0.04 below the roof's top.
        CarShell.Wing(p, -s.Length / 2f + 0.3f, top - 0.1f, s.Width * 0.85f, 0.06f, blue);
        for (int i = 0; i < 4; i++)
        {
            // Four lamps at -0.45, -0.15, 0.15 and 0.45, even about the middle and just behind the
            // roof's front edge.
            var at = new Vector3(-0.45f + i * 0.3f, top + 0.12f, s.Length * 0.08f);
            p.Across("Spotlight", at, 0.16f, 0.08f, p.Materials.Headlight).Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        }
    }

    private static void Supercar(BodyBuilder p, bool hyper)
    {
        var s = p.Vehicle;
        // A nose tip above 0 makes the shell build a wedge nose and also lowers the headlamps, so
        // the hypercar's 0.38 gives both a lower nose and lower lamps than 0.45.
        var (belt, front, back, top) = CarShell.Car(p, new CarProfile(0.55f, 0.2f, -0.02f, 0.95f, 0.9f, 0.8f, NoseTip: hyper ? 0.38f : 0.45f));
        float c = s.GroundClearance, l = s.Length, w = s.Width;
        var black = p.Materials.Black;
        // One striped clone serves the bonnet vents and the engine cover, leaving the shared Trim
        // plain.
        var louvres = p.Materials.Trim.Clone().WithTexture("stripes", new Vector2(1f, 9f));
        // intakes scooped into the flanks ahead of the rear wheels, skirts between the wheels
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (w / 2f + 0.005f), y = (c + belt) / 2f + 0.08f;
            p.Box("SideIntake", new Vector3(x, y, -l * 0.12f), new Vector3(0.02f, 0.2f, 0.7f), black);
            p.Box("SideIntake_Lip", new Vector3(x + side * 0.015f, y + 0.11f, -l * 0.12f), new Vector3(0.03f, 0.03f, 0.76f), p.Materials.Paint);
            p.Box("SideSkirt", new Vector3(side * (w / 2f + 0.01f), c + 0.04f, 0), new Vector3(0.05f, 0.07f, s.Wheelbase * 0.6f), black);
            // Each vent is centred between the windscreen's foot and the front edge of the front
            // wheels. That keeps it on the flat part of the bonnet, since the wedge starts sloping
            // 0.06 beyond the wheels.
            p.Box("Bonnet_Vent", new Vector3(side * w * 0.16f, belt + 0.006f, (front + s.Wheelbase / 2f + s.WheelRadius) / 2f), new Vector3(w * 0.14f, 0.012f, 0.3f), louvres);
        }
        p.Box("Splitter", new Vector3(0, c + 0.015f, l / 2f + 0.04f), new Vector3(w * 0.96f, 0.03f, 0.16f), black);
        p.Box("Diffuser", new Vector3(0, c + 0.06f, -l / 2f - 0.04f), new Vector3(w * 0.8f, 0.12f, 0.1f), black);
        // Five fins, evenly spread from -0.32 to 0.32 of the width, inside the diffuser's 0.4 and
        // standing out 0.07 behind it.
        for (int i = -2; i <= 2; i++)
            p.Box("Diffuser_Fin", new Vector3(i * w * 0.16f, c + 0.08f, -l / 2f - 0.1f), new Vector3(0.02f, 0.14f, 0.12f), black);
        // The cover takes 0.6 of the deck between the rear glass and the tail, moved 0.1 forward.
        // At length 4.5 the deck runs from -1.44 to -2.25 and the cover from about -1.50 to -1.99.
        p.Box("EngineCover", new Vector3(0, belt + 0.008f, (back - l / 2f) / 2f + 0.1f), new Vector3(w * 0.42f, 0.016f, (back + l / 2f) * 0.6f), louvres);
        if (hyper)
        {
            CarShell.Wing(p, -l / 2f + 0.2f, belt, w * 1.0f, 0.45f, black);
            p.Box("Fin", new Vector3(0, top - 0.05f, -l * 0.28f), new Vector3(0.03f, 0.16f, l * 0.3f), p.Materials.Paint);
            p.Box("RoofScoop", new Vector3(0, top + 0.05f, l * -0.04f), new Vector3(0.26f, 0.1f, 0.36f), black);
            p.Box("Livery_Accent", new Vector3(0, belt + 0.005f, l * 0.3f), new Vector3(0.25f, 0.02f, l * 0.35f), p.Materials.Tinted(Color.Hex("#f59e0b")));
            // The roll angle changes sign with the side, so the two canards mirror each other.
            foreach (float side in new[] { -1f, 1f })
                p.Box("Canard", new Vector3(side * (w / 2f - 0.08f), c + 0.2f, l / 2f - 0.05f), new Vector3(0.2f, 0.02f, 0.18f), black, new Vector3(0, 0, side * -12f));
        }
        else
        {
            CarShell.Wing(p, -l / 2f + 0.22f, belt, w * 0.88f, 0.14f, black);
        }
    }

    private static void Vintage(BodyBuilder p)
    {
        var s = p.Vehicle;
        // Cabin takes its belt height as an argument and ignores the profile's own figure, so the
        // 0.45 here is the one that counts; keep the profile's equal to it.
        float c = s.GroundClearance, top = c + s.Height, belt = c + s.Height * 0.45f;
        // The body is 0.78 of the full width, leaving the wheels outside it. Arches are turned off
        // because separate mudguards cover the wheels.
        CarShell.Lower(p, belt, s.Width * 0.78f, arches: false);
        // The black material colours the pillars as well as the roof. The cabin's 0.74 is a share
        // of the full width, so it sits slightly inside the 0.78 body.
        CarShell.Cabin(p, new CarProfile(0.45f, 0.34f, -0.12f, 0.12f, 0.12f, 0.74f), belt, top, p.Materials.Black);
        // Mudguards over each wheel, running boards between them, a tall chrome grille, round lamps and a spare wheel.
        BodyFittings.Fenders(p);
        // The boards lie in line with the wheels and just fill the space between the tyres:
        // wheelbase 2.6 less two radii of 0.35 leaves 1.9.
        foreach (float side in new[] { -1f, 1f })
            p.Box("RunningBoard", new Vector3(side * s.TrackWidth / 2f, c + 0.05f, 0), new Vector3(0.22f, 0.04f, s.Wheelbase - 2f * s.WheelRadius), p.Materials.Trim);
        p.Box("Grille", new Vector3(0, (c + belt) / 2f + 0.08f, s.Length / 2f + 0.01f), new Vector3(0.45f, belt - c, 0.06f), p.Materials.Chrome);
        CarShell.Bumpers(p);
        // This must come before the lamp loop below, which looks the headlamps up by name.
        BodyFittings.Lights(p, s.Length / 2f + 0.05f, -s.Length / 2f - 0.02f, belt + 0.02f, c + 0.35f, s.Width * 0.3f, 0.2f, indicators: false);
        CarShell.Plates(p, c + 0.1f, c + 0.26f);
        // The 0.39 is half of the 0.78 body width, so the mirrors start at the narrow body's side.
        BodyFittings.Mirrors(p, s.Length * 0.12f, belt + 0.05f, s.Width * 0.39f, p.Materials.Chrome);
        foreach (var lamp in new[] { "Headlight_L", "Headlight_R" })
        {
            // The exclamation mark only quiets the null check; a renamed headlamp would leave the
            // bowl without its parent. The bowl's position is relative to the lamp, 0.08 behind
            // it.
            var o = p.Root.FindChild(lamp)!;
            p.Shape(Mesh.Sphere, "Lamp_Bowl", new Vector3(0, 0, -0.08f), new Vector3(0.24f, 0.24f, 0.2f), p.Materials.Chrome, parent: o);
        }
        // The wheel is turned to lie against the tail, and its middle is 0.1 behind, so a
        // thickness of 0.16 leaves it 0.02 clear.
        p.Across("SpareWheel", new Vector3(0, c + s.Height * 0.4f, -s.Length / 2f - 0.1f), s.WheelRadius * 1.9f, 0.16f, p.Materials.Tyre).Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
    }
}
