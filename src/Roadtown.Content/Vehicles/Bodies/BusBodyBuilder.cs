/*
 * Builds the city bus or the school bus from one set of measurements. Build settles the front of
 * the passenger box, its length and its middle first, and later parts are placed from those three,
 * so the school bus's bonnet shifts the windows, doors and roof without separate layouts. CarShell
 * supplies the lower body, bumpers and plates, BodyFittings the smaller fittings, and everything
 * is added to the BodyBuilder passed in. X runs across, Y up from the ground and Z forward, with
 * zero at the middle of the whole vehicle.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>Buses: a long box with a band of windows down both sides; the school bus has a bonnet, black rub rails and a stop arm.</summary>
internal static class BusBodyBuilder
{
    public static void Build(BodyBuilder p)
    {
        var s = p.Vehicle;
        bool school = s.Style == BodyStyle.SchoolBus;
        // The style is checked before any part is added, so a wrong style throws and leaves the
        // builder untouched.
        if (!school && s.Style != BodyStyle.CityBus) throw new ArgumentException($"{s.Style} is not a bus style.", nameof(p));
        float c = s.GroundClearance, top = c + s.Height;
        float bonnet = school ? 1.0f : 0f;
        // A school bus 10 long gives front 4, length 9 and mid -0.5; a city bus of the same length
        // gives 5, 10 and 0. The box always ends at the tail, whatever the bonnet takes off the
        // front.
        float front = s.Length / 2f - bonnet, length = front + s.Length / 2f, mid = front - length / 2f;
        float belt = c + s.Height * 0.42f;

        CarShell.Lower(p, belt);
        p.Panel("Body", new Vector3(0, (belt + top) / 2f, mid), new Vector3(s.Width, top - belt, length));
        float windowBottom = belt + 0.15f, windowTop = top - 0.3f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (s.Width / 2f + 0.006f);
            // The glass stops 1.2 short of the box's front, leaving room for the door, and 0.6
            // short of the tail.
            p.Box("Windows", new Vector3(x, (windowBottom + windowTop) / 2f, mid - 0.3f), new Vector3(0.012f, windowTop - windowBottom, length - 1.8f), p.Materials.Glass);
            float postsFrom = mid - 0.3f - (length - 1.8f) / 2f, postsTo = mid - 0.3f + (length - 1.8f) / 2f;
            BodyFittings.WindowPosts(p, x + side * 0.01f, windowBottom, windowTop, postsFrom, postsTo, school ? 0.85f : 1.25f, p.Materials.Paint, school ? 0.14f : 0.16f);
            // a bright rubber seal along the top and foot of the glass
            foreach (float y in new[] { windowBottom, windowTop })
                p.Box("Window_Seal", new Vector3(x + side * 0.008f, y, mid - 0.3f), new Vector3(0.02f, 0.04f, length - 1.8f), school ? p.Materials.Black : p.Materials.Chrome);
            if (school)
            {
                // The rails are centred on 0, not mid, because the lower body they sit on also
                // runs under the bonnet.
                for (int i = 0; i < 3; i++)
                    p.Box("Livery_RubRail", new Vector3(x, c + 0.45f + i * 0.32f, 0), new Vector3(0.014f, 0.07f, s.Length * 0.98f), p.Materials.Black);
            }
            else
            {
                p.Box("Livery_Band", new Vector3(x, belt + 0.05f, mid), new Vector3(0.014f, 0.12f, length * 0.99f), p.Materials.White);
            }
        }
        // The glass reaches from belt + 0.2 to top - 0.25. The destination sign's foot laps over
        // its upper edge by 0.02 and stands slightly further forward.
        p.Box("Windscreen", new Vector3(0, (belt + top - 0.25f) / 2f + 0.1f, front + 0.006f), new Vector3(s.Width * 0.92f, top - 0.45f - belt, 0.012f), p.Materials.Glass);
        // the entrance door: behind the windscreen on the city bus, between the front wheel and the bonnet on the school bus
        float door = school ? front - 0.5f : front - 0.9f, doorWidth = school ? 0.8f : 1.1f;
        // The door's outer face lies 0.003 outside the side windows, which keeps it visible where
        // the city bus's door overlaps their front end.
        p.Box("Door", new Vector3(s.Width / 2f + 0.008f, (c + 0.2f + windowTop) / 2f, door), new Vector3(0.014f, windowTop - c - 0.2f, doorWidth), p.Materials.Glass);
        // The position mid - 0.6 is repeated in the doorway loop below; change both together or
        // the frame and seam part from this door.
        if (!school) p.Box("Door_Rear", new Vector3(s.Width / 2f + 0.008f, (c + 0.2f + windowTop) / 2f, mid - 0.6f), new Vector3(0.014f, windowTop - c - 0.2f, 1.1f), p.Materials.Glass);
        p.Box("DestinationSign", new Vector3(0, top - 0.16f, front + 0.01f), new Vector3(s.Width * 0.7f, 0.22f, 0.02f), p.Materials.Tinted(Color.Hex("#ffb020"), 0.8f));
        if (school)
        {
            float hoodTop = belt + 0.35f;
            p.Panel("Bonnet", new Vector3(0, (belt + hoodTop) / 2f, front + bonnet / 2f), new Vector3(s.Width * 0.8f, hoodTop - belt, bonnet));
            p.Box("Grille", new Vector3(0, (c + hoodTop) / 2f, s.Length / 2f + 0.01f), new Vector3(s.Width * 0.5f, (hoodTop - c) * 0.5f, 0.04f), p.Materials.Chrome);
            // The arm hangs on the side away from the door. Assigning the angles replaces the
            // rotation it was created with.
            var arm = p.Across("StopArm", new Vector3(-s.Width / 2f - 0.3f, belt + 0.4f, front - 0.6f), 0.45f, 0.03f, p.Materials.Red);
            arm.Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
            BodyFittings.Beacons(p, new Vector3(0, top + 0.06f, front - 0.3f), s.Width * 0.8f, p.Materials.Amber, new Color(1f, 0.7f, 0.1f));
            // the rub rails wrap round the back (the engine is under the bonnet, so no grille there)
            for (int i = 0; i < 3; i++)
                p.Box("Livery_RubRail", new Vector3(0, c + 0.45f + i * 0.32f, -s.Length / 2f - 0.008f), new Vector3(s.Width * 0.98f, 0.07f, 0.014f), p.Materials.Black);
        }
        CarShell.Bumpers(p);
        BodyFittings.Lights(p, s.Length / 2f + 0.02f, -s.Length / 2f - 0.02f, c + 0.5f, c + 0.6f, s.Width * 0.4f, 0.26f, tailWidth: 0.24f);
        float back = -s.Length / 2f - 0.006f;
        BodyFittings.RearWindow(p, back, windowBottom + 0.25f, windowTop, s.Width * 0.8f);
        // The stripes go on a clone, so other parts using Trim stay plain.
        if (!school) p.Box("Engine_Grille", new Vector3(0, c + 0.75f, back), new Vector3(s.Width * 0.55f, 0.35f, 0.02f), p.Materials.Trim.Clone().WithTexture("stripes", new Vector2(1f, 6f)));
        CarShell.Plates(p, c + 0.1f, c + 0.4f);
        // the school bus carries its stop arm on the left, so its mirrors sit closer in
        BodyFittings.Mirrors(p, front - 0.15f, windowTop - 0.45f, school ? s.Width / 2f - 0.15f : s.Width / 2f);
        p.Box("Roof", new Vector3(0, top + 0.03f, mid), new Vector3(s.Width * 0.9f, 0.06f, length * 0.9f), school ? p.Materials.Paint : p.Materials.White);
        // The unit's foot is sunk 0.02 into the roof slab, which ends at top + 0.06, so no gap
        // shows.
        if (!school) p.Box("Roof_Unit", new Vector3(0, top + 0.15f, mid - 1.2f), new Vector3(s.Width * 0.6f, 0.22f, 2.4f), p.Materials.White);
        foreach (var doorway in school ? new[] { door } : new[] { door, mid - 0.6f })
        {
            // The frame is 0.05 wider than the door on each side but lies 0.005 further in, so
            // just a dark border shows round the glass. The seam stands outside both and splits
            // the door into two leaves.
            p.Box("Door_Frame", new Vector3(s.Width / 2f + 0.004f, (c + 0.2f + windowTop) / 2f, doorway), new Vector3(0.012f, windowTop - c - 0.14f, doorWidth + 0.1f), p.Materials.Trim);
            p.Box("Door_Seam", new Vector3(s.Width / 2f + 0.016f, (c + 0.2f + windowTop) / 2f, doorway), new Vector3(0.01f, windowTop - c - 0.2f, 0.04f), p.Materials.Trim);
        }
        BodyFittings.Wheels(p);
        BodyFittings.Seat(p);
    }
}
