/*
 * Builds small open vehicles from simple shapes added to the BodyBuilder it is given. Build
 * chooses the part list by style: Quad for the quad bike, Board for both boards, with a flag for
 * kicked-up tails. Both work out heights from the wheel radius, taking the ground as y = 0, with
 * positive Z to the front. Wheels and seat come last and are common to all three styles.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>The quad bike and the boards (skateboard, longboard).</summary>
internal static class SmallBodyBuilder
{
    public static void Build(BodyBuilder p)
    {
        switch (p.Vehicle.Style)
        {
            case BodyStyle.Quad: Quad(p); break;
            case BodyStyle.Skateboard: Board(p, kicktails: true); break;
            case BodyStyle.Longboard: Board(p, kicktails: false); break;
            // An unlisted style throws here before a single part is added.
            default: throw new ArgumentException($"{p.Vehicle.Style} is not a quad or board style.", nameof(p));
        }
        BodyFittings.Wheels(p);
        BodyFittings.Seat(p);
    }

    private static void Quad(BodyBuilder p)
    {
        var s = p.Vehicle;
        var m = p.Materials;
        // guard is 0.1 above the top of the tyres and sets the height of fenders, racks, nose and
        // lights; a radius of 0.28 gives 0.66.
        float r = s.WheelRadius, half = s.Wheelbase / 2f, guard = 2f * r + 0.1f;
        p.Box("Frame", new Vector3(0, r + 0.05f, 0), new Vector3(0.45f, 0.2f, s.Length * 0.8f), m.Trim);
        p.Panel("Body", new Vector3(0, r + 0.28f, 0), new Vector3(0.55f, 0.34f, 1.0f));
        // round mudguards over the wheels under wide flat fenders, the front one ending in a sloping nose
        BodyFittings.Fenders(p);
        p.Panel("Fender_F", new Vector3(0, guard, half), new Vector3(s.Width, 0.06f, 0.62f));
        p.Panel("Fender_R", new Vector3(0, guard, -half), new Vector3(s.Width, 0.06f, 0.62f));
        p.Shape(Mesh.Wedge, "Nose", new Vector3(0, guard - 0.1f, half + 0.36f), new Vector3(0.6f, 0.2f, 0.3f), m.Paint);
        p.Box("Grille", new Vector3(0, guard - 0.14f, half + 0.52f), new Vector3(0.36f, 0.08f, 0.02f), m.Black);
        // racks: a frame of tubes on each fender
        foreach (var (z, width, length) in new[] { (half + 0.02f, 0.7f, 0.42f), (-half - 0.05f, 0.8f, 0.5f) })
        {
            // The sign of z picks the rail's name, so the front rack must stay ahead of the
            // vehicle's middle.
            foreach (float side in new[] { -1f, 1f })
                p.Box(z > 0 ? "Rack_F" : "Rack_R", new Vector3(side * width / 2f, guard + 0.07f, z), new Vector3(0.03f, 0.03f, length), m.Chrome);
            foreach (float end in new[] { -1f, 1f })
                p.Box("Rack_Bar", new Vector3(0, guard + 0.07f, z + end * length / 2f), new Vector3(width, 0.03f, 0.03f), m.Chrome);
            p.Box("Rack_Bar", new Vector3(0, guard + 0.07f, z), new Vector3(width, 0.025f, 0.025f), m.Chrome);
        }
        // footrests between the wheels, a raised saddle and the bars on their column
        foreach (float side in new[] { -1f, 1f })
            p.Box("Footrest", new Vector3(side * 0.36f, r + 0.05f, -0.02f), new Vector3(0.22f, 0.03f, 0.4f), m.Black);
        p.Box("Saddle", new Vector3(0, s.SeatPosition.Y - 0.05f, s.SeatPosition.Z), new Vector3(0.34f, 0.12f, 0.62f), m.Seat);
        p.Panel("Tank", new Vector3(0, s.SeatPosition.Y - 0.04f, 0.3f), new Vector3(0.4f, 0.16f, 0.3f), new Vector3(-12f, 0, 0));
        var bar = new Vector3(0, s.SeatPosition.Y + 0.2f, 0.42f);
        p.Strut("SteeringColumn", new Vector3(0, r + 0.3f, 0.5f), bar, 0.05f, m.Trim);
        // the grips ride on the bar (sized against its scale) so they turn with it; so does the headlamp pod
        var handlebar = p.Box("Handlebar", bar, new Vector3(0.75f, 0.035f, 0.035f), m.Chrome);
        // A grip's position and size are multiplied by the bar's scale: 0.44 × 0.75 puts it 0.33
        // out, 0.16 × 0.75 makes it 0.12 long and 1.45 × 0.035 about 0.05 thick.
        foreach (float side in new[] { -1f, 1f })
            p.Box("Grip", new Vector3(side * 0.44f, 0, 0), new Vector3(0.16f, 1.45f, 1.45f), m.Black, parent: handlebar);
        p.Panel("Headlamp", bar + new Vector3(0, -0.06f, 0.06f), new Vector3(0.26f, 0.1f, 0.12f));
        p.Box("Bumper_F", new Vector3(0, r + 0.1f, s.Length / 2f - 0.05f), new Vector3(0.6f, 0.08f, 0.08f), m.Trim);
        p.Along("Exhaust", new Vector3(0.2f, r + 0.2f, -half - 0.25f), 0.08f, 0.35f, m.Chrome, -8f);
        BodyFittings.Lights(p, half + 0.5f, -half - 0.36f, guard - 0.06f, guard, 0.2f, 0.12f);
    }

    private static void Board(BodyBuilder p, bool kicktails)
    {
        var s = p.Vehicle;
        var m = p.Materials;
        float r = s.WheelRadius, half = s.Wheelbase / 2f;
        // Each height builds on the last: a wheel radius of 0.03 gives a truck at 0.072 and a deck
        // centre at 0.094.
        float truck = 2f * r + 0.012f, deck = truck + 0.022f;
        foreach (float z in new[] { half, -half })
        {
            p.Box("Truck", new Vector3(0, 2f * r - 0.004f, z), new Vector3(s.TrackWidth + 0.02f, 0.015f, 0.04f), m.Chrome);
            p.Box("Truck_Base", new Vector3(0, truck + 0.004f, z), new Vector3(0.06f, 0.02f, 0.07f), m.Chrome);
        }
        // a longboard's deck ends in rounded tips; a skateboard's in kicked-up tails
        float tip = kicktails ? 0f : s.Width * 0.6f;
        // Both decks come out at the full vehicle length. Two tails of 0.14, each overlapping by
        // 0.01, add 0.26 before they are tilted; two half-ellipse tips of 0.6 width add 1.2
        // widths. The vehicle must be longer than that, or middle is not positive.
        float middle = kicktails ? s.Length - 0.26f : s.Length - 2f * tip;
        p.Panel("Deck", new Vector3(0, deck, 0), new Vector3(s.Width, 0.012f, middle));
        // The tape is sunk 0.0005 into the deck and ends 0.0085 above its centre; the longboard's
        // stripes end at 0.009, so they show over it.
        p.Box("GripTape", new Vector3(0, deck + 0.007f, 0), new Vector3(s.Width * 0.96f, 0.003f, kicktails ? middle * 0.8f : middle), m.Black);
        if (!kicktails)
        {
            foreach (float sign in new[] { 1f, -1f })
                p.Shape(Mesh.Cylinder, "Deck_Tip", new Vector3(0, deck, sign * middle / 2f), new Vector3(s.Width, 0.012f, 2f * tip), m.Paint);
            foreach (float side in new[] { -1f, 1f })
                p.Box("Deck_Stripe", new Vector3(side * s.Width * 0.3f, deck + 0.0075f, 0), new Vector3(0.02f, 0.003f, middle * 0.9f), m.White);
            // Wheels and seat are still added, as this only returns to Build.
            return;
        }
        foreach (float sign in new[] { 1f, -1f })
        {
            float tail = 0.14f;
            var at = new Vector3(0, deck + 0.02f, sign * (middle / 2f + tail / 2f - 0.01f));
            // The pitch changes sign with the end, so that the outer edge rises at both.
            p.Panel("Kicktail", at, new Vector3(s.Width, 0.012f, tail), new Vector3(-sign * 18f, 0, 0));
        }
    }
}
