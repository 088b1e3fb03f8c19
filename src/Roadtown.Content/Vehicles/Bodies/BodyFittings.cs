using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// The parts every body is fitted with, named for the driving kits: wheels (tyre, rim, spokes, hub), lamps in
/// their bezels, number plates, mirrors, wheel arches and door lines; and the roof lamps of service vehicles.
/// </summary>
internal static class BodyFittings
{
    private static readonly Color HeadBeam = new(1f, 0.96f, 0.85f);
    private static readonly Color TailGlow = new(1f, 0.1f, 0.1f);

    public static void Wheels(BodyBuilder p) => Wheels(p, WheelLook.For(p.Vehicle.Style));

    public static void Wheels(BodyBuilder p, WheelLook look)
    {
        var s = p.Vehicle;
        foreach (var name in s.WheelNames) Wheel(p, p.Empty(name, s.WheelPosition(name)), look);
    }

    /// <summary>Tyre, rim and hub on a wheel object, all turning with it about its axle (X).</summary>
    private static void Wheel(BodyBuilder p, Engine.Core.GameObject wheel, WheelLook look)
    {
        var s = p.Vehicle;
        var m = p.Materials;
        float d = s.WheelRadius * 2f, w = s.TyreWidth, rim = d * look.RimFraction;
        // off-road tyres: the lugs make the outer edge
        p.Across("Tyre", Vector3.Zero, look.Lugs > 0 ? d - 0.05f : d, w, look.Board ? m.Urethane : m.Tyre, wheel);
        if (look.Board)
        {
            p.Across("Hub", Vector3.Zero, rim, w * 1.08f, m.Chrome, wheel);
            return;
        }
        float face = MathF.Max(0.012f, w * 0.06f);
        p.Across("Rim", Vector3.Zero, rim, w + face, look.Ring ? m.Chrome : look.SpokeBars > 0 ? m.RimShadow : m.Rim, wheel);
        if (look.Ring) p.Across("Rim_Centre", Vector3.Zero, rim * 0.88f, w + 2f * face, m.RimShadow, wheel);
        float bar = look.Ring ? MathF.Max(0.008f, d * 0.012f) : d * 0.07f;
        for (int i = 0; i < look.SpokeBars; i++)
        {
            float angle = 180f * i / look.SpokeBars;
            p.Box("Spoke", Vector3.Zero, new Vector3(w + 2.5f * face, rim * 0.94f, bar), look.Ring ? m.Chrome : m.Rim, new Vector3(angle, 0, 0), wheel);
        }
        p.Across("Hub", Vector3.Zero, MathF.Max(rim * 0.24f, 0.04f), w + 3f * face, m.Chrome, wheel);
        for (int i = 0; i < look.Lugs; i++)
        {
            float angle = 360f * i / look.Lugs, a = angle * MathF.PI / 180f;
            float r = s.WheelRadius - 0.0235f;
            var at = new Vector3(0, r * MathF.Cos(a), r * MathF.Sin(a));
            p.Box("Tread", at, new Vector3(w * 1.02f, 0.045f, d * 0.1f), m.Tyre, new Vector3(angle, 0, 0), wheel);
        }
    }

    /// <summary>Painted arches over the wheels, proud of the sides, with dark liners behind the wheels.</summary>
    public static void Arches(BodyBuilder p, float halfWidth, Material? paint = null, float thickness = 0.06f)
    {
        var s = p.Vehicle;
        float r = s.WheelRadius, inner = r + 0.04f, outer = 1.42f * r + 0.08f;
        foreach (var name in s.WheelNames)
        {
            var at = s.WheelPosition(name);
            float side = MathF.Sign(at.X);
            p.Shape(PartMeshes.Arch(inner / outer), "Arch", new Vector3(side * (halfWidth + 0.01f - thickness / 2f), at.Y + outer / 2f, at.Z),
                new Vector3(thickness, outer, 2f * outer), paint ?? p.Materials.Paint);
            p.Box("ArchLiner", new Vector3(side * MathF.Max(0.05f, MathF.Abs(at.X) - s.TyreWidth / 2f - 0.03f), at.Y + 0.05f, at.Z), new Vector3(0.04f, 2f * r + 0.1f, 2f * r + 0.1f), p.Materials.Black);
        }
    }

    /// <summary>Round mudguards standing clear of the body over each wheel (vintage cars).</summary>
    public static void Fenders(BodyBuilder p)
    {
        var s = p.Vehicle;
        float r = s.WheelRadius, outer = r + 0.14f;
        foreach (var name in s.WheelNames)
        {
            var at = s.WheelPosition(name);
            p.Shape(PartMeshes.Arch(0.82f), "Mudguard", new Vector3(at.X, at.Y + outer / 2f, at.Z), new Vector3(s.TyreWidth + 0.12f, outer, 2f * outer), p.Materials.Paint);
        }
    }

    public static void Seat(BodyBuilder p) => p.Empty("Seat", p.Vehicle.SeatPosition);

    /// <summary>Headlights at the front corners (lamp beams at night) and taillights at the rear, each in a dark bezel.</summary>
    public static void Lights(BodyBuilder p, float frontZ, float rearZ, float headY, float tailY, float halfSpacing, float lens = 0.22f,
        float tailWidth = 0f, bool indicators = true)
    {
        var head = new Vector2(lens * 1.4f, lens * 0.6f);
        var tail = new Vector2(tailWidth > 0 ? tailWidth : lens * 1.12f, lens * 0.55f);
        Lamp(p, "Headlight_L", new Vector3(-halfSpacing, headY, frontZ), head, 1f, p.Materials.Headlight, HeadBeam, lens * 3f, beam: true);
        Lamp(p, "Headlight_R", new Vector3(halfSpacing, headY, frontZ), head, 1f, p.Materials.Headlight, HeadBeam, lens * 3f, beam: true);
        Lamp(p, "Taillight_L", new Vector3(-halfSpacing, tailY, rearZ), tail, -1f, p.Materials.Taillight, TailGlow, lens * 2.4f, beam: false);
        Lamp(p, "Taillight_R", new Vector3(halfSpacing, tailY, rearZ), tail, -1f, p.Materials.Taillight, TailGlow, lens * 2.4f, beam: false);
        if (!indicators) return;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (halfSpacing + head.X / 2f + 0.03f);
            p.Box("Indicator", new Vector3(x, headY, frontZ - 0.01f), new Vector3(0.05f, head.Y * 0.8f, 0.04f), p.Materials.Indicator);
            p.Box("Reverse_Lamp", new Vector3(side * (halfSpacing - tail.X / 2f - 0.05f), tailY, rearZ + 0.01f), new Vector3(0.07f, tail.Y * 0.7f, 0.04f), p.Materials.White);
        }
    }

    /// <summary>A lamp: a glowing flare object holding its lens, set in a bezel; <paramref name="facing"/> is +1 forward, -1 back.</summary>
    private static void Lamp(BodyBuilder p, string name, Vector3 at, Vector2 size, float facing, Material material, Color light, float glow, bool beam)
    {
        var lamp = p.Flare(name, at, light, glow, nightOnly: true, beam, p.Root);
        p.Box("Lens", Vector3.Zero, new Vector3(size.X, size.Y, 0.05f), material, parent: lamp);
        p.Box("Bezel", new Vector3(0, 0, -facing * 0.012f), new Vector3(size.X + 0.04f, size.Y + 0.035f, 0.05f), p.Materials.Trim, parent: lamp);
    }

    /// <summary>A number plate facing forward (+1) or back (-1), its face at <paramref name="at"/>.</summary>
    public static void Plate(BodyBuilder p, string name, Vector3 at, float facing, float width = 0.5f)
    {
        var plate = p.Box(name, at - new Vector3(0, 0, facing * 0.008f), new Vector3(width, width * 0.24f, 0.016f), p.Materials.Plate);
        p.Box("Plate_Text", new Vector3(0, 0, facing * 0.55f), new Vector3(0.8f, 0.45f, 0.2f), p.Materials.Trim, parent: plate);
    }

    /// <summary>A pane of glass on the back of a box body, in a dark frame, from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static void RearWindow(BodyBuilder p, float z, float bottom, float top, float width, float x = 0f)
    {
        p.Box("RearWindow_Frame", new Vector3(x, (bottom + top) / 2f, z + 0.004f), new Vector3(width + 0.06f, top - bottom + 0.06f, 0.012f), p.Materials.Trim);
        p.Box("RearWindow", new Vector3(x, (bottom + top) / 2f, z - 0.004f), new Vector3(width, top - bottom, 0.012f), p.Materials.Glass);
    }

    /// <summary>
    /// Window posts across a band of side windows: a post <paramref name="width"/> wide every <paramref name="spacing"/>
    /// along it, standing proud of the glass so it shows against the dark panes.
    /// </summary>
    public static void WindowPosts(BodyBuilder p, float x, float bottom, float top, float from, float to, float spacing, Material post, float width = 0.1f)
    {
        int count = Math.Max(1, (int)MathF.Round((to - from) / spacing));
        for (int i = 0; i <= count; i++)
            p.Box("Window_Post", new Vector3(x, (bottom + top) / 2f, from + (to - from) * i / count), new Vector3(0.03f, top - bottom + 0.02f, width), post);
    }

    /// <summary>Door mirrors on short stalks either side, their glass facing back.</summary>
    public static void Mirrors(BodyBuilder p, float z, float y, float halfWidth, Material? housing = null)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Mirror_Stalk", new Vector3(side * (halfWidth + 0.03f), y - 0.03f, z), new Vector3(0.07f, 0.03f, 0.05f), p.Materials.Trim);
            var mirror = p.Box("Mirror", new Vector3(side * (halfWidth + 0.085f), y, z), new Vector3(0.07f, 0.09f, 0.09f), housing ?? p.Materials.Paint);
            p.Box("Mirror_Glass", new Vector3(0, 0, -0.56f), new Vector3(0.8f, 0.8f, 0.1f), p.Materials.Chrome, parent: mirror);
        }
    }

    /// <summary>Door seams and handles on both sides, the seams at each z in <paramref name="seams"/>.</summary>
    public static void Doors(BodyBuilder p, IReadOnlyList<float> seams, float bottom, float top, float halfWidth)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (halfWidth + 0.004f);
            foreach (float z in seams)
                p.Box("Door_Seam", new Vector3(x, (bottom + top) / 2f, z), new Vector3(0.01f, top - bottom, 0.012f), p.Materials.Trim);
            for (int i = 0; i + 1 < seams.Count; i++)
                p.Box("Door_Handle", new Vector3(x + side * 0.006f, top - 0.08f, seams[i + 1] + 0.2f), new Vector3(0.014f, 0.03f, 0.13f), p.Materials.Chrome);
        }
    }

    /// <summary>A roof bar with a red and a blue flashing lamp (police, ambulance).</summary>
    public static void LightBar(BodyBuilder p, Vector3 centre, float width)
    {
        p.Box("LightBar", centre, new Vector3(width, 0.1f, 0.3f), p.Materials.Trim);
        p.Box("LightBar_Red", centre + new Vector3(-width / 4f - 0.02f, 0.07f, 0), new Vector3(width / 2f - 0.06f, 0.12f, 0.26f), p.Materials.SirenRed);
        p.Box("LightBar_Blue", centre + new Vector3(width / 4f + 0.02f, 0.07f, 0), new Vector3(width / 2f - 0.06f, 0.12f, 0.26f), p.Materials.SirenBlue);
        p.Box("LightBar_Centre", centre + new Vector3(0, 0.06f, 0), new Vector3(0.08f, 0.1f, 0.24f), p.Materials.Chrome);
        p.Flare("Siren_Red", centre + new Vector3(-width / 4f, 0.15f, 0), new Color(1f, 0.1f, 0.1f), 0.9f, nightOnly: false);
        p.Flare("Siren_Blue", centre + new Vector3(width / 4f, 0.15f, 0), new Color(0.15f, 0.3f, 1f), 0.9f, nightOnly: false);
    }

    /// <summary>An amber beacon bar (tow and fire service vehicles, school bus).</summary>
    public static void Beacons(BodyBuilder p, Vector3 centre, float width, Material lamp, Color light)
    {
        p.Box("Beacons", centre, new Vector3(width, 0.12f, 0.25f), p.Materials.Trim);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = centre + new Vector3(side * (width / 2f - 0.12f), 0.12f, 0);
            p.Shape(Mesh.Sphere, "Beacon", at, new Vector3(0.2f, 0.16f, 0.2f), lamp);
            p.Flare("Beacon_Light", at, light, 0.7f, nightOnly: false);
        }
    }
}
