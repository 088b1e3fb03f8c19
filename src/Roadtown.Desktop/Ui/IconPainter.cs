/*
 * Draws each icon from Raylib circles, rings, lines, rectangles and triangles. Draw stores the
 * tint, halves the size to a radius r and picks the method for the name; that method places its
 * shapes as shares of r from the centre, so an icon scales as a whole. Colours pass through T,
 * which multiplies them by the stored tint, so the shape methods rely on Draw having set it.
 * Screen coordinates apply: y grows downwards, and angles turn clockwise from the right. Later
 * shapes cover earlier ones, so the order of calls is part of the picture.
 */
using System.Numerics;
using Raylib_cs;

namespace Roadtown.Desktop.Ui;

/// <summary>Draws the interface's named icons from shapes, centred in a square box of the given size.</summary>
internal static class IconPainter
{
    /// <summary>
    /// White, so that a tint shows on it exactly as given.
    /// </summary>
    private static readonly Color Ink = new(255, 255, 255, 255);
    /// <summary>
    /// Mostly transparent dark for windows, hubs and keyholes. It darkens what lies beneath and
    /// does not cut a hole.
    /// </summary>
    private static readonly Color Shade = new(20, 24, 36, 110);
    private static readonly Color Gold = new(255, 196, 40, 255);
    private static readonly Color GoldDark = new(196, 128, 16, 255);

    /// <summary>
    /// The tint of the drawing in progress, one for each thread. It keeps its last value after
    /// Draw, so a shape method called by itself would use an old tint.
    /// </summary>
    [ThreadStatic]
    private static Color _tint;

    /// <summary>A colour of the icon as the current tint makes it.</summary>
    private static Color T(Color c) => new((byte)(c.R * _tint.R / 255), (byte)(c.G * _tint.G / 255), (byte)(c.B * _tint.B / 255), (byte)(c.A * _tint.A / 255));

    /// <summary>
    /// The names callers may ask for. Keep them in step with the switch in Draw: a name only here
    /// would pass IsKnown and yet draw nothing.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = new[]
    {
        "lock", "coin", "star", "arrow_left", "arrow_right", "arrow_down", "pause", "gear", "music", "check", "car", "moto",
        "pizza", "truck", "trophy", "gift", "play", "close", "horn", "nitro", "camera", "map", "sun", "moon",
        "bmx", "skate", "siren", "jump", "needle", "dial",
        "pointer",
    };

    /// <summary>
    /// Must stay below Names, because static initialisers run in textual order and this one reads
    /// that list. The comparison is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> Known = new(Names, StringComparer.Ordinal);

    public static bool IsKnown(string? name) => name != null && Known.Contains(name);

    /// <summary>Draws <paramref name="name"/> tinted by <paramref name="tint"/> (white keeps its own colours); false for a name it does not know.</summary>
    public static bool Draw(string name, Vector2 centre, float size, Color tint, float angle = 0f)
    {
        // Must be set before a shape is drawn, because T reads it. A tint alpha of 128 turns the
        // shade's 110 into 110 * 128 / 255 = 55.
        _tint = tint;
        float r = size / 2;
        // Icons are built fully opaque; fading comes only from the alpha of the tint.
        const byte alpha = 255;
        var ink = Ink with { A = alpha };
        switch (name)
        {
            case "lock": Lock(centre, r, ink); break;
            case "coin": Coin(centre, r, alpha); break;
            // Only the star, the needle and the pointer turn with the angle; the other icons
            // ignore it.
            case "star": Star(centre, r, Gold with { A = alpha }, angle); break;
            case "arrow_left": Arrow(centre, r, ink, -1); break;
            case "arrow_right": Arrow(centre, r, ink, 1); break;
            case "arrow_down": ArrowDown(centre, r, ink); break;
            case "pause":
                // Bars 0.28r wide with centres 0.42r either side of the middle, which leaves a gap
                // of 0.56r.
                Box(centre + new Vector2(-r * 0.42f, 0), r * 0.28f, r * 1.3f, ink);
                Box(centre + new Vector2(r * 0.42f, 0), r * 0.28f, r * 1.3f, ink);
                break;
            case "gear": Gear(centre, r, ink); break;
            case "music": Music(centre, r, ink); break;
            case "check": Check(centre, r, ink); break;
            case "car": Car(centre, r, ink); break;
            case "moto": Moto(centre, r, ink); break;
            case "pizza": Pizza(centre, r, alpha); break;
            case "truck": Truck(centre, r, ink); break;
            case "trophy": Trophy(centre, r, Gold with { A = alpha }); break;
            case "gift": Gift(centre, r, alpha); break;
            // The tip lies 0.7r to the right but the back only 0.45r to the left, since a triangle
            // centred by its box looks pushed to the left.
            case "play": Triangle(centre + new Vector2(-r * 0.45f, -r * 0.7f), centre + new Vector2(-r * 0.45f, r * 0.7f), centre + new Vector2(r * 0.7f, 0), ink); break;
            case "close":
                Raylib.DrawLineEx(centre + new Vector2(-r * 0.6f, -r * 0.6f), centre + new Vector2(r * 0.6f, r * 0.6f), r * 0.28f, T(ink));
                Raylib.DrawLineEx(centre + new Vector2(r * 0.6f, -r * 0.6f), centre + new Vector2(-r * 0.6f, r * 0.6f), r * 0.28f, T(ink));
                break;
            case "horn": Horn(centre, r, ink); break;
            case "nitro": Nitro(centre, r, alpha); break;
            case "camera": Camera(centre, r, ink); break;
            case "map": Map(centre, r, ink); break;
            case "sun": Sun(centre, r, Gold with { A = alpha }); break;
            case "moon": Moon(centre, r, new Color(236, 232, 200, 255)); break;
            case "bmx": Bmx(centre, r, ink); break;
            case "skate": Skate(centre, r, ink); break;
            case "siren": Siren(centre, r, alpha); break;
            case "jump": Jump(centre, r, ink); break;
            case "needle": Needle(centre, r, ink, angle); break;
            case "dial": Dial(centre, r, ink); break;
            case "pointer": Pointer(centre, r, ink, angle); break;
            // An unknown name draws nothing, and the caller learns of it from the result.
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// Takes the centre, while Raylib wants the top left corner, hence the half width and height.
    /// The roundness is a share of the shorter side, so small boxes keep the same look.
    /// </summary>
    private static void Box(Vector2 c, float w, float h, Color color) =>
        Raylib.DrawRectangleRounded(new Rectangle(c.X - w / 2, c.Y - h / 2, w, h), 0.3f, 4, T(color));

    /// <summary>A triangle in any corner order (Raylib wants counter-clockwise on screen).</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // The sign tells the winding. With y growing downwards, a negative value is
        // counter-clockwise on screen: (0,0), (0,1), (1,0) gives -1 and is drawn as it stands.
        // Otherwise two corners are swapped, because Raylib does not show a triangle wound the
        // other way.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, T(color));
        else Raylib.DrawTriangle(a, c, b, T(color));
    }

    private static void Lock(Vector2 c, float r, Color ink)
    {
        // From 180 to 360 degrees is the upper half of the ring, as y grows downwards; it forms
        // the shackle.
        Raylib.DrawRing(c + new Vector2(0, -r * 0.2f), r * 0.32f, r * 0.5f, 180, 360, 20, T(ink));
        // The two legs carry the ring's ends down into the body. They span 0.32r to 0.5r from the
        // middle, the same as the ring's band, and start slightly above its ends so that no seam
        // shows.
        Raylib.DrawRectangle((int)(c.X - r * 0.5f), (int)(c.Y - r * 0.22f), (int)(r * 0.18f), (int)(r * 0.2f), T(ink));
        Raylib.DrawRectangle((int)(c.X + r * 0.32f), (int)(c.Y - r * 0.22f), (int)(r * 0.18f), (int)(r * 0.2f), T(ink));
        Box(c + new Vector2(0, r * 0.3f), r * 1.3f, r * 0.95f, ink);
        // The keyhole, a disc with a slot below it, comes after the body so that it lies on top.
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.22f), r * 0.13f, T(Shade));
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.05f, r * 0.25f), new Vector2(r * 0.1f, r * 0.25f), T(Shade));
    }

    private static void Coin(Vector2 c, float r, byte alpha)
    {
        // The dark disc comes first; the gold one over it leaves a rim 0.15r wide.
        Raylib.DrawCircleV(c, r * 0.85f, T(GoldDark with { A = alpha }));
        Raylib.DrawCircleV(c, r * 0.7f, T(Gold with { A = alpha }));
        Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.12f, c.Y - r * 0.42f, r * 0.24f, r * 0.84f), 0.5f, 4, T(GoldDark with { A = alpha }));
    }

    private static void Sun(Vector2 c, float r, Color color)
    {
        // The rays start at 0.62r and the disc ends at 0.48r, so a gap stays between them.
        Spokes(c, r, 0.62f, 0.95f, 0.14f, color);
        Raylib.DrawCircleV(c, r * 0.48f, T(color));
    }

    /// <summary>A crescent: the disc less the same disc shifted right, laid out as a strip between the two arcs.</summary>
    private static void Moon(Vector2 c, float r, Color color)
    {
        const int steps = 16;
        float radius = r * 0.85f, shift = radius * 0.75f;
        var centre = c - new Vector2(shift * 0.3f, 0);
        // Angle at which the two circles cross, seen from the disc's centre. They cross at half
        // the shift, so the cosine is 0.75 / 2 = 0.375 and the angle about 68 degrees, whatever
        // the size.
        float edge = MathF.Acos(shift / 2 / radius);
        var outerPrev = centre + Polar(edge, radius);
        // Both arcs start at the same crossing point, so the second triangle of the first step has
        // no area.
        var innerPrev = outerPrev;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The outer arc goes the long way round the left side, from the lower crossing point
            // to the upper one.
            var outer = centre + Polar(edge + t * (MathF.Tau - 2 * edge), radius);
            // The inner arc is the left side of the shifted circle. At t = 0 its x is shift -
            // shift / 2, the crossing point, and at t = 1 it meets the outer arc again at the
            // other one.
            var inner = centre + new Vector2(shift, 0) + Polar(MathF.PI - edge + t * 2 * edge, radius);
            // Each step fills a four-sided piece between the arcs with two triangles. Triangle
            // sorts out the winding.
            Triangle(outerPrev, outer, inner, color);
            Triangle(outerPrev, inner, innerPrev, color);
            outerPrev = outer;
            innerPrev = inner;
        }
    }

    /// <summary>
    /// The angle is in radians and runs clockwise on screen from the right, because y grows
    /// downwards.
    /// </summary>
    private static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    private static void Star(Vector2 c, float r, Color color, float angle = 0f)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        float turn = angle * MathF.PI / 180f;
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and moves 36 degrees a step; a positive angle turns the star
            // clockwise.
            float a = -MathF.PI / 2 + i * MathF.PI / 5 + turn;
            // Even points are the tips at 0.9r, odd ones the inner corners at 0.38r.
            float rr = i % 2 == 0 ? r * 0.9f : r * 0.38f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        // A fan of triangles round the centre; the remainder joins the last point to the first.
        for (int i = 0; i < 10; i++) Triangle(c, pts[i], pts[(i + 1) % 10], color);
    }

    /// <summary>
    /// dir is 1 for right and -1 for left and mirrors the x offsets. Mirroring also reverses the
    /// winding, which Triangle corrects.
    /// </summary>
    private static void Arrow(Vector2 c, float r, Color ink, int dir)
    {
        Triangle(c + new Vector2(dir * r * 0.75f, 0), c + new Vector2(-dir * r * 0.1f, -r * 0.7f), c + new Vector2(-dir * r * 0.1f, r * 0.7f), ink);
        // The shaft ends 0.05r beyond the back of the head, so the two overlap and no gap shows.
        Box(c + new Vector2(-dir * r * 0.35f, 0), r * 0.6f, r * 0.45f, ink);
    }

    /// <summary>An arrowhead with a notch, pointing up at angle 0 and turned clockwise by <paramref name="angle"/> degrees.</summary>
    private static void Pointer(Vector2 c, float r, Color ink, float angle)
    {
        float turn = angle * MathF.PI / 180f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        // Turns a point given in shares of the radius, then scales it and moves it to the centre.
        // At 90 degrees the tip (0, -0.9) becomes (0.9, 0), pointing right.
        Vector2 P(float x, float y) => c + new Vector2(x * cos - y * sin, x * sin + y * cos) * r;
        var tip = P(0, -0.9f);
        var notch = P(0, 0.25f);
        // The outline bends inwards at the notch, so it is split there into two halves that share
        // the line from tip to notch.
        Triangle(tip, P(0.7f, 0.75f), notch, ink);
        Triangle(tip, notch, P(-0.7f, 0.75f), ink);
    }

    private static void ArrowDown(Vector2 c, float r, Color ink)
    {
        Triangle(c + new Vector2(0, r * 0.75f), c + new Vector2(r * 0.7f, r * 0.1f), c + new Vector2(-r * 0.7f, r * 0.1f), ink);
        Box(c + new Vector2(0, -r * 0.35f), r * 0.45f, r * 0.6f, ink);
    }

    private static void Gear(Vector2 c, float r, Color ink)
    {
        // The strokes start at 0.4r, under the disc of 0.62r drawn next, so only the outer 0.26r
        // shows as teeth.
        Spokes(c, r, 0.4f, 0.88f, 0.3f, ink);
        Raylib.DrawCircleV(c, r * 0.62f, T(ink));
        Raylib.DrawCircleV(c, r * 0.24f, T(Shade));
    }

    /// <summary>Eight strokes round a centre, every 45 degrees from the right; their reach and width are shares of the icon's radius.</summary>
    private static void Spokes(Vector2 c, float r, float inner, float outer, float width, Color color)
    {
        for (int i = 0; i < 8; i++)
        {
            // Multiples of 45 degrees put strokes on both axes and both diagonals.
            float a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Raylib.DrawLineEx(c + d * r * inner, c + d * r * outer, r * width, T(color));
        }
    }

    private static void Music(Vector2 c, float r, Color ink)
    {
        Raylib.DrawCircleV(c + new Vector2(-r * 0.45f, r * 0.5f), r * 0.25f, T(ink));
        Raylib.DrawCircleV(c + new Vector2(r * 0.45f, r * 0.35f), r * 0.25f, T(ink));
        // Each stem stands near the right edge of its note head, and the beam below joins the two
        // upper ends, rising to the right.
        Raylib.DrawLineEx(c + new Vector2(-r * 0.25f, r * 0.5f), c + new Vector2(-r * 0.25f, -r * 0.6f), r * 0.12f, T(ink));
        Raylib.DrawLineEx(c + new Vector2(r * 0.65f, r * 0.35f), c + new Vector2(r * 0.65f, -r * 0.75f), r * 0.12f, T(ink));
        Raylib.DrawLineEx(c + new Vector2(-r * 0.25f, -r * 0.6f), c + new Vector2(r * 0.65f, -r * 0.75f), r * 0.22f, T(ink));
    }

    private static void Check(Vector2 c, float r, Color ink)
    {
        float w = r * 0.26f;
        Raylib.DrawLineEx(c + new Vector2(-r * 0.6f, 0), c + new Vector2(-r * 0.15f, r * 0.45f), w, T(ink));
        Raylib.DrawLineEx(c + new Vector2(-r * 0.15f, r * 0.45f), c + new Vector2(r * 0.65f, -r * 0.5f), w, T(ink));
        // The strokes have flat ends and leave a notch where they meet; a disc as wide as the
        // stroke rounds the corner.
        Raylib.DrawCircleV(c + new Vector2(-r * 0.15f, r * 0.45f), w / 2, T(ink));
    }

    private static void Car(Vector2 c, float r, Color ink)
    {
        // Body and cabin come first, then the windows, then the wheels, which must cover the
        // body's lower edge.
        Box(c + new Vector2(0, r * 0.1f), r * 1.7f, r * 0.5f, ink);
        Box(c + new Vector2(-r * 0.05f, -r * 0.22f), r * 0.95f, r * 0.45f, ink);
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.42f, -r * 0.34f), new Vector2(r * 0.34f, r * 0.22f), T(Shade));
        // This window starts 0.1r after the first one ends, which leaves a pillar of the cabin's
        // colour between them.
        Raylib.DrawRectangleV(c + new Vector2(0.02f * r, -r * 0.34f), new Vector2(r * 0.34f, r * 0.22f), T(Shade));
        Wheel(c + new Vector2(-r * 0.5f, r * 0.38f), r * 0.22f, ink);
        Wheel(c + new Vector2(r * 0.5f, r * 0.38f), r * 0.22f, ink);
    }

    private static void Moto(Vector2 c, float r, Color ink)
    {
        Raylib.DrawRing(c + new Vector2(-r * 0.55f, r * 0.3f), r * 0.2f, r * 0.32f, 0, 360, 20, T(ink));
        Raylib.DrawRing(c + new Vector2(r * 0.55f, r * 0.3f), r * 0.2f, r * 0.32f, 0, 360, 20, T(ink));
        // Two frame bars run from the wheel centres to a shared peak just above the middle, under
        // the box drawn next.
        Raylib.DrawLineEx(c + new Vector2(-r * 0.55f, r * 0.3f), c + new Vector2(-r * 0.05f, -r * 0.05f), r * 0.14f, T(ink));
        Raylib.DrawLineEx(c + new Vector2(-r * 0.05f, -r * 0.05f), c + new Vector2(r * 0.55f, r * 0.3f), r * 0.14f, T(ink));
        Box(c + new Vector2(-r * 0.05f, -r * 0.12f), r * 0.7f, r * 0.22f, ink);
        Raylib.DrawLineEx(c + new Vector2(r * 0.35f, -r * 0.1f), c + new Vector2(r * 0.45f, -r * 0.5f), r * 0.12f, T(ink));
    }

    private static void Pizza(Vector2 c, float r, byte alpha)
    {
        // The pizza has colours of its own and not the ink, so a white tint leaves them unchanged.
        var crust = new Color(214, 140, 60, (int)alpha);
        var cheese = new Color(255, 210, 90, (int)alpha);
        var top = c + new Vector2(0, -r * 0.8f);
        Triangle(top, c + new Vector2(-r * 0.75f, r * 0.6f), c + new Vector2(r * 0.75f, r * 0.6f), cheese);
        // The crust comes after the cheese and hides the triangle's lower edge at 0.6r.
        Raylib.DrawLineEx(c + new Vector2(-r * 0.8f, r * 0.62f), c + new Vector2(r * 0.8f, r * 0.62f), r * 0.24f, T(crust));
        var pepperoni = new Color(200, 50, 40, (int)alpha);
        Raylib.DrawCircleV(c + new Vector2(-r * 0.2f, r * 0.2f), r * 0.13f, T(pepperoni));
        Raylib.DrawCircleV(c + new Vector2(r * 0.22f, r * 0.3f), r * 0.12f, T(pepperoni));
        Raylib.DrawCircleV(c + new Vector2(0, -r * 0.2f), r * 0.11f, T(pepperoni));
    }

    private static void Truck(Vector2 c, float r, Color ink)
    {
        // The load ends at 0.295r and the cab starts at 0.33r; the thin gap keeps two shapes of
        // one colour apart.
        Box(c + new Vector2(-r * 0.28f, -r * 0.1f), r * 1.15f, r * 0.85f, ink);
        Box(c + new Vector2(r * 0.58f, r * 0.05f), r * 0.5f, r * 0.55f, ink);
        Raylib.DrawRectangleV(c + new Vector2(r * 0.45f, -r * 0.15f), new Vector2(r * 0.22f, r * 0.18f), T(Shade));
        Wheel(c + new Vector2(-r * 0.55f, r * 0.42f), r * 0.2f, ink);
        Wheel(c + new Vector2(r * 0.55f, r * 0.42f), r * 0.2f, ink);
    }

    /// <summary>
    /// Here r is the radius of the wheel, not of the icon.
    /// </summary>
    private static void Wheel(Vector2 c, float r, Color ink)
    {
        // The slightly larger shaded disc sets the wheel off from a body in the same ink.
        Raylib.DrawCircleV(c, r * 1.15f, T(Shade));
        Raylib.DrawCircleV(c, r, T(ink));
        Raylib.DrawCircleV(c, r * 0.4f, T(Shade));
    }

    private static void Trophy(Vector2 c, float r, Color gold)
    {
        // From 0 to 180 degrees is the lower half, the round bottom of the cup. The rectangle
        // after it forms the upper part and overlaps the flat side by 0.02r to hide the seam.
        Raylib.DrawCircleSector(c + new Vector2(0, -r * 0.35f), r * 0.55f, 0, 180, 20, T(gold));
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.55f, -r * 0.75f), new Vector2(r * 1.1f, r * 0.42f), T(gold));
        // Half rings serve as handles: 90 to 270 degrees opens to the right, and -90 to 90 is its
        // mirror image.
        Raylib.DrawRing(c + new Vector2(-r * 0.58f, -r * 0.45f), r * 0.14f, r * 0.24f, 90, 270, 12, T(gold));
        Raylib.DrawRing(c + new Vector2(r * 0.58f, -r * 0.45f), r * 0.14f, r * 0.24f, -90, 90, 12, T(gold));
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.1f, r * 0.15f), new Vector2(r * 0.2f, r * 0.35f), T(gold));
        Box(c + new Vector2(0, r * 0.62f), r * 0.8f, r * 0.22f, gold);
    }

    private static void Gift(Vector2 c, float r, byte alpha)
    {
        var box = new Color(230, 60, 80, (int)alpha);
        var ribbon = new Color(255, 214, 70, (int)alpha);
        Box(c + new Vector2(0, r * 0.25f), r * 1.4f, r * 1.0f, box);
        Box(c + new Vector2(0, -r * 0.35f), r * 1.6f, r * 0.35f, box);
        // The ribbon runs from just below the top of the lid to the bottom of the box, at 0.75r,
        // so it must be drawn after both.
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.12f, -r * 0.52f), new Vector2(r * 0.24f, r * 1.27f), T(ribbon));
        Raylib.DrawRing(c + new Vector2(-r * 0.25f, -r * 0.65f), r * 0.1f, r * 0.2f, 0, 360, 12, T(ribbon));
        Raylib.DrawRing(c + new Vector2(r * 0.25f, -r * 0.65f), r * 0.1f, r * 0.2f, 0, 360, 12, T(ribbon));
    }

    private static void Horn(Vector2 c, float r, Color ink)
    {
        Box(c + new Vector2(-r * 0.6f, 0), r * 0.3f, r * 0.45f, ink);
        // Two triangles form the bell, which widens from 0.4r at the back to 1.3r at the mouth.
        Triangle(c + new Vector2(-r * 0.5f, -r * 0.2f), c + new Vector2(-r * 0.5f, r * 0.2f), c + new Vector2(r * 0.3f, -r * 0.65f), ink);
        Triangle(c + new Vector2(-r * 0.5f, r * 0.2f), c + new Vector2(r * 0.3f, r * 0.65f), c + new Vector2(r * 0.3f, -r * 0.65f), ink);
        // Sound waves: two arcs of 80 degrees facing right, both centred on the mouth of the bell.
        Raylib.DrawRing(c + new Vector2(r * 0.3f, 0), r * 0.45f, r * 0.55f, -40, 40, 10, T(ink));
        Raylib.DrawRing(c + new Vector2(r * 0.3f, 0), r * 0.7f, r * 0.8f, -40, 40, 10, T(ink));
    }

    private static void Nitro(Vector2 c, float r, byte alpha)
    {
        var tank = new Color(60, 160, 255, (int)alpha);
        var flame = new Color(255, 140, 30, (int)alpha);
        Box(c + new Vector2(0, -r * 0.1f), r * 0.6f, r * 1.2f, tank);
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.12f, -r * 0.88f), new Vector2(r * 0.24f, r * 0.2f), T(tank));
        Triangle(c + new Vector2(-r * 0.25f, r * 0.55f), c + new Vector2(r * 0.25f, r * 0.55f), c + new Vector2(0, r * 0.95f), flame);
        // A shaded band across the tank, drawn last so that it lies on top.
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.3f, -r * 0.2f), new Vector2(r * 0.6f, r * 0.14f), T(Shade));
    }

    private static void Camera(Vector2 c, float r, Color ink)
    {
        Box(c + new Vector2(0, r * 0.1f), r * 1.6f, r * 1.0f, ink);
        Raylib.DrawRectangleV(c + new Vector2(-r * 0.3f, -r * 0.55f), new Vector2(r * 0.6f, r * 0.2f), T(ink));
        // The shaded disc with a smaller one in ink over it leaves a dark ring 0.14r wide as the
        // lens.
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.1f), r * 0.36f, T(Shade));
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.1f), r * 0.22f, T(ink));
    }

    private static void Map(Vector2 c, float r, Color ink)
    {
        float w = r * 0.5f;
        for (int i = 0; i < 3; i++)
        {
            // Panels start at -0.75r and follow every 0.5r; each is drawn 0.06r narrower, which
            // leaves a line between neighbours.
            float x = c.X - r * 0.75f + i * w;
            // Only the middle panel is moved down, which makes the sheet look folded.
            float dy = i % 2 == 0 ? 0 : r * 0.15f;
            Raylib.DrawRectangleV(new Vector2(x, c.Y - r * 0.65f + dy), new Vector2(w - r * 0.06f, r * 1.2f), T(ink));
        }
        // The marker keeps its own red and takes only its alpha from the ink.
        Raylib.DrawCircleV(c + new Vector2(r * 0.1f, -r * 0.1f), r * 0.18f, T(new Color(230, 60, 60, (int)ink.A)));
    }

    private static void Bmx(Vector2 c, float r, Color ink)
    {
        Raylib.DrawRing(c + new Vector2(-r * 0.5f, r * 0.3f), r * 0.26f, r * 0.34f, 0, 360, 20, T(ink));
        Raylib.DrawRing(c + new Vector2(r * 0.5f, r * 0.3f), r * 0.26f, r * 0.34f, 0, 360, 20, T(ink));
        // The frame's joints are named once and shared by the bars, so moving one keeps the bars
        // connected.
        var crank = c + new Vector2(-r * 0.02f, r * 0.3f);
        var seat = c + new Vector2(-r * 0.2f, -r * 0.25f);
        var head = c + new Vector2(r * 0.35f, -r * 0.3f);
        Raylib.DrawLineEx(c + new Vector2(-r * 0.5f, r * 0.3f), crank, r * 0.1f, T(ink));
        Raylib.DrawLineEx(crank, seat, r * 0.1f, T(ink));
        Raylib.DrawLineEx(crank, head, r * 0.1f, T(ink));
        Raylib.DrawLineEx(seat, head, r * 0.1f, T(ink));
        Raylib.DrawLineEx(head, c + new Vector2(r * 0.5f, r * 0.3f), r * 0.1f, T(ink));
        // The handlebar and the saddle are placed from their joints and move along with them.
        Raylib.DrawLineEx(head, head + new Vector2(-r * 0.1f, -r * 0.3f), r * 0.1f, T(ink));
        Box(seat + new Vector2(0, -r * 0.05f), r * 0.3f, r * 0.1f, ink);
    }

    private static void Skate(Vector2 c, float r, Color ink)
    {
        Box(c + new Vector2(0, -r * 0.05f), r * 1.6f, r * 0.22f, ink);
        // The ends of the board slant outwards and up by 0.25r, starting where the flat deck stops
        // at 0.8r.
        Raylib.DrawLineEx(c + new Vector2(-r * 0.8f, -r * 0.05f), c + new Vector2(-r * 0.95f, -r * 0.3f), r * 0.2f, T(ink));
        Raylib.DrawLineEx(c + new Vector2(r * 0.8f, -r * 0.05f), c + new Vector2(r * 0.95f, -r * 0.3f), r * 0.2f, T(ink));
        Raylib.DrawCircleV(c + new Vector2(-r * 0.5f, r * 0.32f), r * 0.17f, T(ink));
        Raylib.DrawCircleV(c + new Vector2(r * 0.5f, r * 0.32f), r * 0.17f, T(ink));
    }

    /// <summary>A beacon: a red and a blue dome on a bar, with rays.</summary>
    private static void Siren(Vector2 c, float r, byte alpha)
    {
        var red = new Color(255, 60, 60, (int)alpha);
        var blue = new Color(70, 120, 255, (int)alpha);
        // From 180 to 360 degrees is the upper half. Both domes have a radius of 0.35r and centres
        // 0.35r from the middle, so they touch there.
        Raylib.DrawCircleSector(c + new Vector2(-r * 0.35f, r * 0.3f), r * 0.35f, 180, 360, 12, T(red));
        Raylib.DrawCircleSector(c + new Vector2(r * 0.35f, r * 0.3f), r * 0.35f, 180, 360, 12, T(blue));
        Box(c + new Vector2(0, r * 0.42f), r * 1.6f, r * 0.22f, Ink with { A = alpha });
        // Negative angles point upwards. Straight up, at -90, is left out, so two rays fan out on
        // each side.
        foreach (float a in new[] { -150f, -120f, -60f, -30f })
        {
            float t = a * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(t), MathF.Sin(t));
            var from = c + new Vector2(0, r * 0.2f);
            Raylib.DrawLineEx(from + dir * r * 0.6f, from + dir * r * 0.9f, r * 0.09f, T(Ink with { A = alpha }));
        }
    }

    private static void Jump(Vector2 c, float r, Color ink)
    {
        Triangle(c + new Vector2(0, -r * 0.85f), c + new Vector2(-r * 0.6f, -r * 0.2f), c + new Vector2(r * 0.6f, -r * 0.2f), ink);
        // The shaft's top edge, at 0.15r - 0.35r = -0.2r, meets the base of the arrowhead.
        Box(c + new Vector2(0, r * 0.15f), r * 0.36f, r * 0.7f, ink);
        Box(c + new Vector2(0, r * 0.75f), r * 1.4f, r * 0.14f, ink);
    }

    /// <summary>A gauge needle from the centre, pointing up before it is turned clockwise by <paramref name="angle"/> degrees.</summary>
    private static void Needle(Vector2 c, float r, Color ink, float angle)
    {
        float t = angle * MathF.PI / 180f;
        // Angle 0 gives (0, -1), straight up, and 90 gives (1, 0), to the right, so the needle
        // turns clockwise.
        var dir = new Vector2(MathF.Sin(t), -MathF.Cos(t));
        // The direction turned by a quarter, used to give the needle its width.
        var side = new Vector2(-dir.Y, dir.X);
        var red = new Color(255, 70, 40, 255);
        // The base lies 0.15r behind the centre and is 0.14r wide, and the tip reaches 0.88r. The
        // red is fixed, and only the hub drawn over it uses the ink.
        Triangle(c + side * r * 0.07f - dir * r * 0.15f, c - side * r * 0.07f - dir * r * 0.15f, c + dir * r * 0.88f, red);
        Raylib.DrawCircleV(c, r * 0.1f, T(ink));
    }

    /// <summary>The face of a round gauge: a dark disc with a rim and ticks round its lower three quarters.</summary>
    private static void Dial(Vector2 c, float r, Color ink)
    {
        Raylib.DrawCircleV(c, r * 0.98f, T(new Color(16, 20, 30, 200)));
        Raylib.DrawRing(c, r * 0.9f, r * 0.98f, 0, 360, 40, T(ink));
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen ticks 22.5 degrees apart run from -135 to 135, with 0 at the top: from
            // lower left over the top to lower right, leaving the bottom quarter free. Needle
            // measures its angle the same way, so -135 points at the first tick.
            float t = (-135f + i * 22.5f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Sin(t), -MathF.Cos(t));
            // Even ticks start further in, at 0.68r instead of 0.76r, so long and short ones
            // alternate, with a long one at both ends and at the top.
            Raylib.DrawLineEx(c + dir * r * (i % 2 == 0 ? 0.68f : 0.76f), c + dir * r * 0.86f, r * 0.05f, T(ink));
        }
    }
}
