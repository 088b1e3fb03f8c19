/*
 * Builds cab-over trucks by adding boxes, tubes and panels to the BodyBuilder it is given. Build
 * works out where the cab ends and how high it stands, adds the chassis and cab common to all
 * three trucks, and hands those limits to CargoBox, TowRig or FireRig, which fills the space from
 * the cab to the tail. Lights, plates, mirrors, doors, wheels and seat follow. Y is height above
 * the ground, positive Z is the front, and the vehicle's length is centred on z = 0.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>Trucks with a cab over the front axle: the box delivery truck, the tow truck and the fire engine.</summary>
internal static class TruckBodyBuilder
{
    /// <summary>
    /// Build, Cab, TowRig and FireRig all read this, so the cab's walls, the load behind it and the
    /// roof lamps move together when it changes.
    /// </summary>
    private const float CabLength = 2.2f;

    public static void Build(BodyBuilder p)
    {
        var s = p.Vehicle;
        float c = s.GroundClearance, top = c + s.Height;
        // The fire engine's cab follows the body height, while the others stop at 2.4 above the
        // clearance. With clearance 0.5 and height 3, top is 3.5 and the cab reaches 3.3 on a fire
        // engine but 2.9 on a box truck.
        float cabTop = s.Style == BodyStyle.FireTruck ? top - 0.2f : MathF.Min(top, c + 2.4f);
        float cabBack = s.Length / 2f - CabLength;
        var cabPaint = s.Style == BodyStyle.BoxTruck ? p.Materials.White : p.Materials.Paint;
        Chassis(p);
        Cab(p, cabBack, cabTop, cabPaint);
        // A new style needs a case here. An unlisted one throws after chassis and cab have already
        // been added.
        switch (s.Style)
        {
            case BodyStyle.BoxTruck: CargoBox(p, cabBack, top); break;
            case BodyStyle.TowTruck: TowRig(p, cabBack, cabTop); break;
            case BodyStyle.FireTruck: FireRig(p, cabBack, top, cabTop); break;
            default: throw new ArgumentException($"{s.Style} is not a truck style.", nameof(p));
        }
        BodyFittings.Lights(p, s.Length / 2f + 0.02f, -s.Length / 2f - 0.02f, c + 0.45f, c + 0.35f, s.Width * 0.4f, 0.26f, tailWidth: 0.3f);
        BodyFittings.Plate(p, "Plate_F", new Vector3(0, c + 0.15f, s.Length / 2f + 0.002f), 1f);
        BodyFittings.Plate(p, "Plate_R", new Vector3(0, c + 0.15f, -s.Length / 2f - 0.004f), -1f);
        // This floor and the 0.45 belt share below repeat those worked out in Cab and must change
        // with them. For a cab from 0.8 to 2.9 the belt is at 1.745: the doors end 0.03 below it
        // and the mirrors sit at 1.955, beside the glass.
        float cabFloor = c + 0.3f;
        BodyFittings.Mirrors(p, s.Length / 2f - 0.35f, cabFloor + (cabTop - cabFloor) * 0.55f, s.Width / 2f);
        BodyFittings.Doors(p, new[] { s.Length / 2f - 0.3f, cabBack + 0.4f }, cabFloor + 0.05f, cabFloor + (cabTop - cabFloor) * 0.45f - 0.03f, s.Width / 2f);
        BodyFittings.Wheels(p);
        BodyFittings.Seat(p);
    }

    private static void Chassis(BodyBuilder p)
    {
        var s = p.Vehicle;
        float c = s.GroundClearance;
        // Narrow enough to pass between the tyres with 0.05 to spare on each side.
        p.Box("Chassis", new Vector3(0, c + 0.15f, 0), new Vector3(s.TrackWidth - s.TyreWidth - 0.1f, 0.3f, s.Length * 0.96f), p.Materials.Trim);
        p.Box("Bumper_F", new Vector3(0, c + 0.15f, s.Length / 2f - 0.08f), new Vector3(s.Width, 0.3f, 0.16f), p.Materials.Trim);
        p.Box("Bumper_R", new Vector3(0, c + 0.1f, -s.Length / 2f + 0.08f), new Vector3(s.Width * 0.9f, 0.2f, 0.16f), p.Materials.Trim);
        // Going by wheel names gives a guard to each wheel on however many axles, its underside
        // 0.03 above the tyre.
        foreach (var name in s.WheelNames)
        {
            var at = s.WheelPosition(name);
            p.Box("Mudguard", new Vector3(at.X, at.Y + s.WheelRadius + 0.06f, at.Z), new Vector3(s.TyreWidth + 0.1f, 0.06f, s.WheelRadius * 2.2f), p.Materials.Trim);
        }
    }

    private static void Cab(BodyBuilder p, float cabBack, float cabTop, Material paint)
    {
        var s = p.Vehicle;
        float c = s.GroundClearance, floor = c + 0.3f, belt = floor + (cabTop - floor) * 0.45f;
        float front = s.Length / 2f, mid = (front + cabBack) / 2f;
        p.Box("Cab", new Vector3(0, (floor + belt) / 2f, mid), new Vector3(s.Width, belt - floor, CabLength), paint);
        // The glass fills the height between belt and roof. It is narrower than the cab and ends
        // 0.15 short of the nose, while its back is buried in the pillar.
        p.Box("Cab_Glass", new Vector3(0, (belt + cabTop - 0.15f) / 2f, mid - 0.05f), new Vector3(s.Width * 0.96f, cabTop - 0.15f - belt, CabLength - 0.2f), p.Materials.Glass);
        p.Box("Cab_Roof", new Vector3(0, cabTop - 0.075f, mid), new Vector3(s.Width, 0.15f, CabLength), paint);
        p.Box("Cab_Pillar", new Vector3(0, (belt + cabTop) / 2f, cabBack + 0.05f), new Vector3(s.Width, cabTop - belt, 0.1f), paint);
        p.Box("Grille", new Vector3(0, (floor + belt) / 2f, front + 0.01f), new Vector3(s.Width * 0.6f, (belt - floor) * 0.5f, 0.04f), p.Materials.Chrome);
    }

    private static void CargoBox(BodyBuilder p, float cabBack, float top)
    {
        var s = p.Vehicle;
        // The box starts 0.15 behind the cab and ends at the tail. With cabBack 1.3 and a truck 7
        // long, length is 4.65 and the centre lies at -1.175.
        float bottom = s.GroundClearance + 0.35f, length = cabBack - 0.15f + s.Length / 2f;
        var centre = new Vector3(0, (bottom + top) / 2f, cabBack - 0.15f - length / 2f);
        p.Panel("CargoBox", centre, new Vector3(s.Width, top - bottom, length));
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Livery_Band", new Vector3(side * (s.Width / 2f + 0.006f), bottom + 0.4f, centre.Z), new Vector3(0.01f, 0.25f, length * 0.9f), p.Materials.White);
            // the box's frame: corner posts, a top rail and a rub rail along the foot
            foreach (float end in new[] { -1f, 1f })
                p.Box("CargoBox_Corner", new Vector3(side * (s.Width / 2f - 0.02f), centre.Y, centre.Z + end * (length / 2f - 0.02f)), new Vector3(0.07f, top - bottom, 0.07f), p.Materials.Chrome);
            p.Box("CargoBox_Rail", new Vector3(side * (s.Width / 2f + 0.004f), top - 0.04f, centre.Z), new Vector3(0.02f, 0.08f, length), p.Materials.Chrome);
            p.Box("CargoBox_Rail", new Vector3(side * (s.Width / 2f + 0.004f), bottom + 0.05f, centre.Z), new Vector3(0.02f, 0.1f, length), p.Materials.Trim);
        }
        p.Box("RearDoors_Seam", new Vector3(0, centre.Y, -s.Length / 2f - 0.005f), new Vector3(0.04f, top - bottom - 0.1f, 0.02f), p.Materials.Trim);
        // the rear doors' frame, lock bars and a step
        float back = -s.Length / 2f - 0.006f;
        p.Box("RearDoors_Sill", new Vector3(0, bottom + 0.04f, back), new Vector3(s.Width, 0.08f, 0.02f), p.Materials.Trim);
        p.Box("RearDoors_Header", new Vector3(0, top - 0.05f, back), new Vector3(s.Width, 0.1f, 0.02f), p.Materials.Trim);
        // The factors come to 0.75 of the width times x, so the bars stand at 0.15 and 0.45 of the
        // width on either side of the seam, two for each door.
        foreach (float x in new[] { -0.6f, -0.2f, 0.2f, 0.6f })
            p.Box("RearDoors_LockBar", new Vector3(x * s.Width / 2f * 1.5f, centre.Y, back - 0.01f), new Vector3(0.035f, top - bottom - 0.25f, 0.03f), p.Materials.Chrome);
    }

    private static void TowRig(BodyBuilder p, float cabBack, float cabTop)
    {
        var s = p.Vehicle;
        var m = p.Materials;
        // deck is the mid-height of the bed plate, not its top, which is 0.1 higher; the toolboxes
        // rest at that upper level.
        float deck = s.GroundClearance + 0.5f, length = cabBack - 0.1f + s.Length / 2f, rear = -s.Length / 2f;
        p.Panel("Deck", new Vector3(0, deck, cabBack - 0.1f - length / 2f), new Vector3(s.Width * 0.95f, 0.2f, length));
        // the boom leans back from its post over the tail; the cable hangs from its tip to the hook
        var foot = new Vector3(0, deck + 1.05f, -s.Length * 0.1f);
        var tip = new Vector3(0, deck + 1.75f, rear + 0.35f);
        p.Box("Boom_Post", new Vector3(0, deck + 0.6f, -s.Length * 0.1f), new Vector3(0.4f, 1.1f, 0.4f), m.Trim);
        p.Strut("Boom", foot, tip, 0.26f, m.Trim);
        p.Across("Boom_Winch", foot + new Vector3(0, -0.05f, -0.3f), 0.3f, 0.36f, m.Chrome);
        p.Box("Boom_Sheave", tip, new Vector3(0.3f, 0.2f, 0.2f), m.Paint);
        // The cable is 1 long, from the boom tip down to this height. The hook's parts are placed
        // from here, the shank's top overlapping the cable end by 0.02.
        float hookY = deck + 0.75f;
        p.Box("Hook_Cable", new Vector3(0, (tip.Y + hookY) / 2f, tip.Z), new Vector3(0.025f, tip.Y - hookY, 0.025f), m.Black);
        p.Box("Hook", new Vector3(0, hookY - 0.08f, tip.Z), new Vector3(0.07f, 0.2f, 0.07f), m.Chrome);
        // Two small boxes, one running back from the shank and one rising at its end, finish the
        // hook as a J open at the top.
        p.Box("Hook_Tip", new Vector3(0, hookY - 0.2f, tip.Z - 0.05f), new Vector3(0.07f, 0.05f, 0.16f), m.Chrome);
        p.Box("Hook_Tip", new Vector3(0, hookY - 0.15f, tip.Z - 0.12f), new Vector3(0.07f, 0.12f, 0.05f), m.Chrome);
        // the wheel lift under the tail: an arm, a cross bar and two forks for a towed car's wheels
        p.Box("Hook_Bar", new Vector3(0, deck - 0.1f, rear - 0.2f), new Vector3(s.Width * 0.7f, 0.15f, 0.25f), m.Trim);
        p.Box("WheelLift_Arm", new Vector3(0, deck - 0.2f, rear + 0.1f), new Vector3(0.2f, 0.12f, 0.8f), m.Trim);
        // The forks lie within the cross bar's ends and reach about 0.1 further back than it.
        foreach (float side in new[] { -1f, 1f })
            p.Box("WheelLift_Fork", new Vector3(side * s.Width * 0.3f, deck - 0.12f, rear - 0.27f), new Vector3(0.1f, 0.08f, 0.32f), m.Paint);
        p.Box("Beacons_Post", new Vector3(0, cabTop + 0.02f, cabBack + CabLength * 0.5f), new Vector3(0.1f, 0.04f, 0.1f), m.Trim);
        BodyFittings.Beacons(p, new Vector3(0, cabTop + 0.08f, cabBack + CabLength * 0.5f), s.Width * 0.85f, m.Amber, new Color(1f, 0.7f, 0.1f));
        // WithTexture writes to the material it gets, so the shared white is cloned first;
        // otherwise other white parts would turn chequered.
        var checks = m.White.Clone().WithTexture("checker", new Vector2(10f, 0.25f));
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Livery_Checks", new Vector3(side * (s.Width * 0.475f + 0.006f), deck, -s.Length * 0.15f), new Vector3(0.01f, 0.12f, length * 0.8f), checks);
            p.Box("Toolbox", new Vector3(side * (s.Width * 0.36f), deck + 0.3f, cabBack - 0.45f), new Vector3(s.Width * 0.22f, 0.4f, 0.6f), m.Chrome);
        }
    }

    private static void FireRig(BodyBuilder p, float cabBack, float top, float cabTop)
    {
        var s = p.Vehicle;
        float bottom = s.GroundClearance + 0.3f, length = cabBack - 0.1f + s.Length / 2f;
        // The lockers stop 0.7 below the full height, which leaves room for hand rails and ladder.
        float bodyTop = top - 0.7f;
        var centre = new Vector3(0, (bottom + bodyTop) / 2f, cabBack - 0.1f - length / 2f);
        p.Panel("Lockers", centre, new Vector3(s.Width, bodyTop - bottom, length));
        var shutters = p.Materials.Tinted(Color.Hex("#b4bac4")).WithTexture("stripes", new Vector2(1f, 10f));
        var rungs = p.Materials.Tinted(Color.Hex("#c9ced6")).WithTexture("stripes", new Vector2(8f, 1f));
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (s.Width / 2f + 0.006f);
            p.Box("Livery_Stripe", new Vector3(x, bottom + 0.35f, 0), new Vector3(0.01f, 0.16f, s.Length * 0.98f), p.Materials.White);
            for (int i = 0; i < 3; i++)
            {
                // Steps of length / 3.2 with doors of length / 3.6 leave a narrow gap between
                // doors: lockers 4.7 long give steps of 1.47, doors of 1.31 and gaps of 0.16.
                float z = centre.Z + (i - 1) * length / 3.2f;
                p.Box("Locker_Door", new Vector3(x, centre.Y + 0.2f, z), new Vector3(0.012f, (bodyTop - bottom) * 0.5f, length / 3.6f), shutters);
                p.Box("Locker_Handle", new Vector3(x + side * 0.01f, centre.Y - 0.08f, z), new Vector3(0.02f, 0.04f, 0.3f), p.Materials.Chrome);
            }
            // hand rails along the top of the lockers, and the hose reel's drum let into the flank behind the cab
            p.Box("Handrail", new Vector3(side * (s.Width / 2f - 0.06f), bodyTop + 0.2f, centre.Z), new Vector3(0.05f, 0.05f, length * 0.9f), p.Materials.Chrome);
            for (int i = 0; i < 4; i++)
                p.Box("Handrail_Post", new Vector3(side * (s.Width / 2f - 0.06f), bodyTop + 0.1f, centre.Z + (i - 1.5f) * length * 0.29f), new Vector3(0.04f, 0.2f, 0.04f), p.Materials.Chrome);
        }
        // The drum is 0.42 wide and centred 0.2 inside the flank, so its end shows 0.01 beyond the
        // lockers, on the positive X side alone.
        p.Across("Hose_Reel", new Vector3(s.Width / 2f - 0.2f, bottom + 0.45f, cabBack - 0.45f), 0.6f, 0.42f, p.Materials.White);
        // the back: two roller doors, a step and a ladder up to the roof
        float back = -s.Length / 2f - 0.006f;
        foreach (float side in new[] { -1f, 1f })
            p.Box("Locker_Door_Rear", new Vector3(side * s.Width * 0.26f, centre.Y + 0.1f, back), new Vector3(s.Width * 0.4f, (bodyTop - bottom) * 0.6f, 0.012f), shutters);
        p.Box("Rear_Step", new Vector3(0, bottom - 0.05f, back - 0.12f), new Vector3(s.Width * 0.8f, 0.05f, 0.3f), p.Materials.Chrome.Clone().WithTexture("stripes", new Vector2(12f, 1f)));
        foreach (float side in new[] { -1f, 1f })
            p.Box("Rear_Ladder", new Vector3(side * 0.2f, (bottom + bodyTop) / 2f + 0.2f, back - 0.05f), new Vector3(0.04f, bodyTop - bottom + 0.3f, 0.04f), p.Materials.Chrome);
        // One thin striped plate serves as all the rungs; its 0.36 width just fills the gap
        // between the rails.
        p.Box("Rear_Ladder_Rungs", new Vector3(0, (bottom + bodyTop) / 2f + 0.2f, back - 0.05f), new Vector3(0.36f, bodyTop - bottom + 0.2f, 0.02f), rungs);
        // The ladder: two rails and rungs on a turntable.
        float ladderY = bodyTop + 0.35f, ladderLength = s.Length * 0.85f;
        p.Box("Ladder_Turntable", new Vector3(0, bodyTop + 0.12f, -s.Length * 0.32f), new Vector3(1.1f, 0.25f, 1.1f), p.Materials.Chrome);
        foreach (float side in new[] { -1f, 1f })
            p.Box("Ladder_Rail", new Vector3(side * 0.4f, ladderY, -0.2f), new Vector3(0.08f, 0.14f, ladderLength), p.Materials.Chrome);
        // This plate is 0.02 wider than the gap between the rails, so its edges are hidden inside
        // them.
        p.Box("Ladder_Rungs", new Vector3(0, ladderY, -0.2f), new Vector3(0.74f, 0.04f, ladderLength), p.Materials.Tinted(Color.Hex("#c9ced6")).WithTexture("stripes", new System.Numerics.Vector2(1f, 28f)));
        BodyFittings.LightBar(p, new Vector3(0, cabTop + 0.06f, s.Length / 2f - CabLength * 0.5f), s.Width * 0.8f);
    }
}
