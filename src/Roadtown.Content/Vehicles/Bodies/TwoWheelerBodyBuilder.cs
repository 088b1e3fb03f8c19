/*
 * Builds motorbikes and the BMX largely as struts strung between a few shared points: the wheel
 * hubs, the steering head and a pivot or bracket low in the middle. Build sends the BMX to Bmx and
 * all else to Motorbike, then adds wheels and seat to either. Motorbike lays down the common
 * frame, engine, tank and saddle, adds the chopper's and dirt bike's extras, calls Mudguards, and
 * ends with the style's front dress and the lights. Hubs stand one wheel radius above y = 0, and
 * positive Z is the front.
 */
using System.Numerics;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>Motorbikes (street, sport, police, chopper, dirt) and the BMX: frame tubes between two wheels.</summary>
internal static class TwoWheelerBodyBuilder
{
    public static void Build(BodyBuilder p)
    {
        if (p.Vehicle.Style == BodyStyle.Bmx) Bmx(p);
        else Motorbike(p);
        BodyFittings.Wheels(p);
        BodyFittings.Seat(p);
    }

    private static void Motorbike(BodyBuilder p)
    {
        var s = p.Vehicle;
        var style = s.Style;
        // Build sends anything but a BMX here, so this check stops foreign styles before a part is
        // added, and the default case further down can mean only street bike or chopper.
        if (style is not (BodyStyle.StreetBike or BodyStyle.SportBike or BodyStyle.PoliceBike or BodyStyle.Chopper or BodyStyle.DirtBike))
            throw new ArgumentException($"{style} is not a motorbike style.", nameof(p));
        float r = s.WheelRadius, half = s.Wheelbase / 2f;
        var m = p.Materials;
        bool chopper = style == BodyStyle.Chopper, dirt = style == BodyStyle.DirtBike;
        var front = new Vector3(0, r, half);
        var rear = new Vector3(0, r, -half);
        // The head's distance behind and above the hub sets the slope of the fork: at 0.55 by 0.75
        // the chopper's line from hub to head leans about 36 degrees back from upright, at 0.26 by
        // 0.58 the others' about 24.
        var head = chopper ? new Vector3(0, r + 0.75f, half - 0.55f) : new Vector3(0, r + 0.58f, half - 0.26f);
        // Main frame, rear frame and swing arms are all placed from this point. Its z is fixed
        // while the hubs move with the wheelbase, so on a longer bike the swing arms stretch.
        var pivot = new Vector3(0, r + 0.12f, -0.12f);
        float seatY = s.SeatPosition.Y;

        foreach (float side in new[] { -0.09f, 0.09f })
            p.Strut("Fork", front + new Vector3(side, 0, 0), head + new Vector3(side, -0.05f, 0), 0.05f, chopper ? m.Chrome : m.Trim);
        p.Strut("Frame", head, pivot + new Vector3(0, 0.25f, 0), 0.08f, m.Paint);
        p.Strut("Frame_Rear", pivot + new Vector3(0, 0.25f, 0), new Vector3(0, seatY - 0.1f, -half + 0.15f), 0.06f, m.Trim);
        foreach (float side in new[] { -0.1f, 0.1f })
            p.Strut("SwingArm", pivot + new Vector3(side, 0, 0), rear + new Vector3(side, 0, 0), 0.05f, m.Trim);
        if (dirt) p.Box("Engine", new Vector3(0, r + 0.08f, 0.02f), new Vector3(0.24f, 0.28f, 0.34f), m.RimShadow);
        else if (chopper) p.Box("Engine", new Vector3(0, r - 0.02f, 0.02f), new Vector3(0.26f, 0.22f, 0.38f), m.Trim);
        else p.Box("Engine", new Vector3(0, r + 0.1f, 0.02f), new Vector3(0.3f, 0.34f, 0.42f), m.Trim);
        if (chopper)
        {
            // a V-twin: two finned chrome barrels leaning out of the crankcase
            var fins = m.Chrome.Clone().WithTexture("stripes", new Vector2(1f, 5f));
            // Each barrel starts at r + 0.06, inside the crankcase that ends at r + 0.09, and
            // moves 0.17 along while rising 0.3: about 30 degrees each way, 60 between them.
            foreach (float lean in new[] { -1f, 1f })
                p.Strut("Engine_Cylinder", new Vector3(0, r + 0.06f, 0.02f), new Vector3(0, r + 0.36f, 0.02f + lean * 0.17f), 0.15f, fins);
        }
        p.Box("Tank", new Vector3(0, seatY + 0.02f, 0.16f), new Vector3(dirt ? 0.26f : 0.32f, 0.2f, 0.46f), m.Paint, new Vector3(-8f, 0, 0));
        // A flattened sphere at the same pitch rounds off the flat box, rising about 0.02 above it
        // in the middle.
        p.Shape(Mesh.Sphere, "Tank_Top", new Vector3(0, seatY + 0.1f, 0.17f), new Vector3(dirt ? 0.25f : 0.31f, 0.12f, 0.44f), m.Paint, new Vector3(-8f, 0, 0));
        float seatLength = dirt ? 0.7f : chopper ? 0.4f : 0.55f;
        p.Box("Saddle", new Vector3(0, seatY - 0.05f, s.SeatPosition.Z - 0.05f), new Vector3(0.28f, 0.09f, seatLength), m.Seat);
        p.Panel("TailPiece", new Vector3(0, seatY - 0.02f, -half + 0.08f), new Vector3(0.22f, 0.14f, 0.35f));
        BodyFittings.Plate(p, "Plate_R", new Vector3(0, seatY - 0.16f, -half - 0.06f), -1f, 0.2f);
        var bar = head + new Vector3(0, chopper ? 0.35f : 0.1f, -0.06f);
        p.Box("Handlebar", bar, new Vector3(chopper ? 0.8f : 0.68f, 0.035f, 0.035f), m.Chrome);
        if (chopper)
        {
            // Each riser starts at 0.3 × 0.3 = 0.09, in line with the fork legs, and spreads to
            // 0.3 at the bar.
            foreach (float side in new[] { -0.3f, 0.3f })
                p.Strut("Handlebar_Riser", head + new Vector3(side * 0.3f, 0, 0), bar + new Vector3(side, 0, 0), 0.03f, m.Chrome);
        }
        p.Along("Exhaust", new Vector3(0.17f, dirt ? seatY - 0.12f : r + 0.02f, -0.35f), 0.09f, 0.75f, m.Chrome, dirt ? -12f : 6f);
        if (chopper)
        {
            // the sissy bar behind the pillion and forward foot pegs
            var barFoot = new Vector3(0, seatY - 0.05f, s.SeatPosition.Z - 0.3f);
            // The tubes go back 0.08 over a height of 0.5, about 9 degrees, which the pad's 10
            // degree tilt nearly matches.
            foreach (float side in new[] { -0.1f, 0.1f })
                p.Strut("SissyBar", barFoot + new Vector3(side, 0, 0), barFoot + new Vector3(side, 0.5f, -0.08f), 0.025f, m.Chrome);
            p.Box("SissyBar_Pad", barFoot + new Vector3(0, 0.42f, -0.06f), new Vector3(0.24f, 0.18f, 0.05f), m.Seat, new Vector3(-10f, 0, 0));
            p.Box("FootPegs", new Vector3(0, r + 0.05f, half - 0.55f), new Vector3(0.6f, 0.03f, 0.05f), m.Chrome);
        }
        if (dirt)
        {
            // side number boards under the saddle and a skid plate under the engine
            foreach (float side in new[] { -1f, 1f })
            {
                p.Box("NumberBoard", new Vector3(side * 0.13f, seatY - 0.14f, -half + 0.35f), new Vector3(0.02f, 0.2f, 0.32f), m.White);
                // The digit's outer face is at 0.147 and the board's at 0.14, so it shows on the
                // outside.
                p.Box("NumberBoard_Digit", new Vector3(side * 0.142f, seatY - 0.14f, -half + 0.35f), new Vector3(0.01f, 0.13f, 0.05f), m.Black);
            }
            p.Box("SkidPlate", new Vector3(0, r - 0.08f, 0.02f), new Vector3(0.22f, 0.03f, 0.38f), m.Chrome);
            // a down tube from the steering head to the engine, and radiator shrouds flaring beside the tank
            p.Strut("Frame_Down", head + new Vector3(0, -0.06f, 0), new Vector3(0, r - 0.02f, 0.2f), 0.05f, m.Trim);
            foreach (float side in new[] { -1f, 1f })
                p.Panel("Shroud", new Vector3(side * 0.15f, seatY - 0.1f, 0.3f), new Vector3(0.02f, 0.24f, 0.34f), new Vector3(-25f, side * 8f, 0));
        }
        Mudguards(p, front, rear, dirt);

        // The lights at the end use this point for every style, even those where no headlamp shell
        // is placed at it.
        var lampAt = head + new Vector3(0, -0.06f, 0.14f);
        switch (style)
        {
            case BodyStyle.SportBike:
                p.Panel("Fairing", head + new Vector3(0, -0.12f, 0.02f), new Vector3(0.42f, 0.42f, 0.5f), new Vector3(-25f, 0, 0));
                p.Shape(Mesh.Wedge, "Fairing_Screen", head + new Vector3(0, 0.14f, -0.02f), new Vector3(0.34f, 0.2f, 0.28f), m.Glass, new Vector3(0, 180f, 0));
                p.Panel("BellyPan", new Vector3(0, r - 0.02f, 0.05f), new Vector3(0.34f, 0.14f, 0.6f));
                break;
            case BodyStyle.PoliceBike:
                p.Panel("Fairing", head + new Vector3(0, -0.1f, 0.02f), new Vector3(0.6f, 0.45f, 0.4f), new Vector3(-15f, 0, 0));
                p.Shape(Mesh.Wedge, "Fairing_Screen", head + new Vector3(0, 0.25f, -0.04f), new Vector3(0.5f, 0.35f, 0.22f), m.Glass, new Vector3(0, 180f, 0));
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Box("Pannier", new Vector3(side * 0.3f, r + 0.2f, -half + 0.3f), new Vector3(0.2f, 0.36f, 0.5f), m.White);
                    // The pannier's outer face lies at 0.4, and the stripe covers 0.4 to 0.41.
                    p.Box("Livery_Stripe", new Vector3(side * 0.405f, r + 0.22f, -half + 0.3f), new Vector3(0.01f, 0.08f, 0.48f), m.Tinted(Color.Hex("#1d4ed8")));
                    var post = new Vector3(side * 0.22f, seatY + 0.35f, -half + 0.12f);
                    // Name, material and flare colour all turn on the same test of side and must
                    // stay in step: red on negative X, blue on positive.
                    p.Box(side < 0 ? "Siren_Lamp_Red" : "Siren_Lamp_Blue", post, new Vector3(0.08f, 0.1f, 0.08f), side < 0 ? m.SirenRed : m.SirenBlue);
                    p.Flare(side < 0 ? "Siren_Red" : "Siren_Blue", post, side < 0 ? new Color(1f, 0.1f, 0.1f) : new Color(0.15f, 0.3f, 1f), 0.6f, nightOnly: false);
                }
                break;
            case BodyStyle.DirtBike:
                p.Box("NumberPlate", head + new Vector3(0, 0.02f, 0.1f), new Vector3(0.26f, 0.22f, 0.02f), m.White, new Vector3(-20f, 0, 0));
                break;
            default:
                p.Shape(Mesh.Sphere, "Headlamp", lampAt + new Vector3(0, 0, -0.04f), new Vector3(0.2f, 0.2f, 0.16f), m.Chrome);
                break;
        }
        BodyFittings.Lights(p, lampAt.Z, -half - r * 0.3f, lampAt.Y, seatY - 0.02f, 0.05f, 0.1f);
    }

    /// <summary>A dirt bike's flat fenders standing high over its wheels; on road bikes, round guards hugging the tyres.</summary>
    private static void Mudguards(BodyBuilder p, Vector3 front, Vector3 rear, bool dirt)
    {
        var s = p.Vehicle;
        float r = s.WheelRadius, w = s.TyreWidth + 0.04f;
        if (dirt)
        {
            // Before tilting, the front fender clears the tyre by 0.16 and the rear one by 0.03.
            p.Panel("Mudguard_F", front + new Vector3(0, r + 0.18f, 0.05f), new Vector3(w, 0.04f, 0.55f), new Vector3(-8f, 0, 0));
            p.Panel("Mudguard_R", rear + new Vector3(0, r + 0.05f, 0.05f), new Vector3(w, 0.04f, 0.45f), new Vector3(15f, 0, 0));
            return;
        }
        float outer = r + 0.07f;
        // Arch wants the inner radius as a share of the outer. For r = 0.3 the outer radius is
        // 0.37 and the inner 0.325, a share of 0.878, leaving 0.025 between tyre and guard. Both
        // guards use this one mesh.
        var guard = PartMeshes.Arch((r + 0.025f) / outer);
        // each guard turns about its wheel's hub, the front one forward over the tyre and the rear one back
        foreach (var (name, hub, tilt) in new[] { ("Mudguard_F", front, 25f), ("Mudguard_R", rear, 30f) })
        {
            // The mesh is centred on its box, half its height above the ring's centre. Turning
            // that offset with the mesh keeps the ring's centre on the hub; an unturned offset
            // would leave the guard off centre over the tyre. Height is outer and length twice
            // that, because the half ring fills a unit box.
            var turn = new Vector3(tilt, 0, 0);
            p.Shape(guard, name, hub + Vector3.Transform(new Vector3(0, outer / 2f, 0), Euler.FromDegrees(turn)), new Vector3(w, outer, 2f * outer), p.Materials.Paint, turn);
        }
    }

    private static void Bmx(BodyBuilder p)
    {
        var s = p.Vehicle;
        var m = p.Materials;
        float r = s.WheelRadius, half = s.Wheelbase / 2f;
        var front = new Vector3(0, r, half);
        var rear = new Vector3(0, r, -half);
        var head = new Vector3(0, r + 0.5f, half - 0.12f);
        var bracket = new Vector3(0, r + 0.04f, 0.02f);
        // The top of the seat tube; saddle, top tube and seat stays are placed from it, so they
        // follow the seat.
        var seatTop = new Vector3(0, s.SeatPosition.Y - 0.06f, s.SeatPosition.Z + 0.04f);
        p.Strut("Frame_TopTube", head, seatTop + new Vector3(0, -0.06f, 0), 0.035f, m.Paint);
        p.Strut("Frame_DownTube", head, bracket, 0.04f, m.Paint);
        p.Strut("Frame_SeatTube", bracket, seatTop, 0.032f, m.Paint);
        foreach (float side in new[] { -0.05f, 0.05f })
        {
            p.Strut("Frame_ChainStay", bracket + new Vector3(side, 0, 0), rear + new Vector3(side, 0, 0), 0.022f, m.Paint);
            p.Strut("Frame_SeatStay", seatTop + new Vector3(side, -0.08f, 0), rear + new Vector3(side, 0, 0), 0.02f, m.Paint);
            p.Strut("Fork", front + new Vector3(side, 0, 0), head + new Vector3(side, 0, 0), 0.025f, m.Chrome);
        }
        var bar = head + new Vector3(0, 0.2f, -0.04f);
        p.Strut("Stem", head, bar, 0.03f, m.Chrome);
        p.Box("Handlebar", bar, new Vector3(0.68f, 0.028f, 0.028f), m.Chrome);
        p.Box("Saddle", seatTop + new Vector3(0, 0.03f, 0), new Vector3(0.12f, 0.05f, 0.24f), m.Seat);
        p.Across("Chainring", bracket + new Vector3(0.05f, 0, 0), 0.18f, 0.01f, m.Chrome);
        foreach (float side in new[] { -1f, 1f })
        {
            // side enters both x and y, so one pedal is up and the other down, half a turn apart.
            // The crank starts at 0.06, just outside the chainring at 0.05.
            var pedal = bracket + new Vector3(side * 0.14f, side * 0.15f, 0);
            p.Strut("Crank", bracket + new Vector3(side * 0.06f, 0, 0), pedal, 0.02f, m.Chrome);
            p.Box("Pedal", pedal + new Vector3(side * 0.04f, 0, 0), new Vector3(0.09f, 0.02f, 0.1f), m.Black);
            // Pegs are fitted to the rear hub only, from 0.03 to 0.13 out.
            p.Across("Peg", rear + new Vector3(side * 0.08f, 0, 0), 0.035f, 0.1f, m.Chrome);
        }
        BodyFittings.Lights(p, bar.Z + 0.05f, rear.Z - 0.05f, bar.Y - 0.05f, seatTop.Y - 0.05f, 0.03f, 0.06f);
    }
}
