using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// The painted shell of a four-wheeler, open over the wheels so they show: a band above the wheel arches with
/// rounded nose and tail, the sills between the wheels, nose and tail beyond them, a dark chassis between the
/// wheels, arches round the openings; and a glass cabin narrowing to its roof, framed by painted pillars.
/// </summary>
internal static class CarShell
{
    /// <summary>
    /// Lower body from the ground clearance up to <paramref name="top"/>; returns the height of the arch tops. A
    /// <paramref name="noseTip"/> above 0 makes a wedge of the nose ahead of the front wheels: its top slopes down
    /// to that share of the body's height at the front.
    /// </summary>
    public static float Lower(BodyBuilder p, float top, float width = -1f, bool arches = true, float noseTip = 0f)
    {
        var s = p.Vehicle;
        float w = width > 0 ? width : s.Width;
        float c = s.GroundClearance, r = s.WheelRadius, half = s.Wheelbase / 2f, l = s.Length;
        float arch = MathF.Min(top - 0.08f, 2f * r + 0.04f);
        arch = MathF.Max(arch, c + 0.02f);
        float band = top - arch;
        float nose = MathF.Min(0.3f, l * 0.06f), noseDrop = MathF.Min(0.14f, band * 0.45f);
        float tail = MathF.Min(0.16f, l * 0.035f), tailDrop = MathF.Min(0.1f, band * 0.35f);
        float gap = r + 0.06f, noseStart = half + gap;
        bool wedge = noseTip > 0f && l / 2f - noseStart > 0.05f;
        // a wedge nose takes over the front of the band
        float shellFront = wedge ? noseStart : l / 2f, shellLength = shellFront + l / 2f;
        var outline = wedge
            ? new[]
            {
                new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f),
                new Vector2(-0.5f + tail / shellLength, 0.5f), new Vector2(-0.5f, 0.5f - tailDrop / band),
            }
            : new[]
            {
                new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f),
                new Vector2(0.5f, 0.5f - noseDrop / band), new Vector2(0.5f - nose / l, 0.5f),
                new Vector2(-0.5f + tail / l, 0.5f), new Vector2(-0.5f, 0.5f - tailDrop / band),
            };
        p.Shape(PartMeshes.Extruded(outline), "Shell", new Vector3(0, (arch + top) / 2f, (shellFront - l / 2f) / 2f), new Vector3(w, band, shellLength), p.Materials.Paint);
        float low = (c + arch) / 2f, tall = arch - c;
        if (half - gap > 0.05f) p.Panel("Sill", new Vector3(0, low, 0), new Vector3(w, tall, 2f * (half - gap)));
        if (l / 2f - noseStart > 0.05f)
        {
            float len = l / 2f - noseStart;
            if (wedge)
            {
                var slope = new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, noseTip - 0.5f), new Vector2(-0.5f, 0.5f) };
                p.Shape(PartMeshes.Extruded(slope), "Nose", new Vector3(0, (c + top) / 2f, noseStart + len / 2f), new Vector3(w, top - c, len), p.Materials.Paint);
            }
            else
            {
                p.Panel("Nose", new Vector3(0, low, noseStart + len / 2f), new Vector3(w, tall, len));
            }
            p.Panel("Tail", new Vector3(0, low, -noseStart - len / 2f), new Vector3(w, tall, len));
        }
        float inner = MathF.Max(0.2f, s.TrackWidth - s.TyreWidth - 0.06f);
        p.Box("Chassis", new Vector3(0, low, 0), new Vector3(inner, tall, l * 0.92f), p.Materials.Trim);
        if (arches && s.TrackWidth / 2f + s.TyreWidth / 2f > w / 2f - 0.2f) BodyFittings.Arches(p, w / 2f);
        return arch;
    }

    /// <summary>A whole car body to the profile: lower body, cabin, bumpers, grille, lamps, plates, mirrors and doors.</summary>
    public static (float Belt, float CabinFront, float CabinBack, float Top) Car(BodyBuilder p, CarProfile profile)
    {
        var s = p.Vehicle;
        float c = s.GroundClearance, top = c + s.Height, l = s.Length, w = s.Width;
        float belt = c + s.Height * profile.Belt;
        Lower(p, belt, noseTip: profile.NoseTip);
        var (front, back) = Cabin(p, profile, belt, top);
        Bumpers(p);
        // on a wedge nose the lamps sit low, just under its tip
        float lamps = c + (belt - c) * (profile.NoseTip > 0f ? profile.NoseTip * 0.8f : 0.7f);
        p.Box("Grille", new Vector3(0, (c + 0.2f + lamps) / 2f, l / 2f + 0.005f), new Vector3(w * 0.42f, MathF.Max(0.08f, lamps - c - 0.22f), 0.04f), p.Materials.Trim);
        BodyFittings.Lights(p, l / 2f + 0.02f, -l / 2f - 0.02f, lamps, c + (belt - c) * 0.75f, w * 0.36f, tailWidth: w * 0.2f);
        Plates(p, c + 0.1f, c + 0.29f);
        BodyFittings.Mirrors(p, front - 0.14f, belt + 0.07f, w / 2f - 0.02f);
        var seams = profile.Doors > 1
            ? new[] { front - 0.08f, (front + back) / 2f + 0.05f, back + 0.12f }
            : new[] { front - 0.08f, back + 0.2f };
        BodyFittings.Doors(p, seams, c + 0.06f, belt - 0.02f, w / 2f);
        p.Along("Exhaust", new Vector3(-w * 0.3f, c + 0.05f, -l / 2f), 0.08f, 0.22f, p.Materials.Chrome);
        return (belt, front, back, top);
    }

    /// <summary>
    /// Glass cabin with a painted roof and pillars, its windscreen and rear window sloping; returns the z of its
    /// front and back at the windows' foot.
    /// </summary>
    public static (float Front, float Back) Cabin(BodyBuilder p, CarProfile profile, float belt, float top, Material? roof = null)
    {
        var s = p.Vehicle;
        float l = s.Length, cw = s.Width * profile.CabinWidth;
        float len = l * profile.Cabin, z = l * profile.Shift;
        float glassTop = top - 0.07f, tall = glassTop - belt;
        float front = z + len / 2f + profile.Screen, back = z - len / 2f - profile.RearScreen, foot = front - back;
        float lean = MathF.Min(0.14f, tall * 0.28f);
        var outline = new[]
        {
            new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f),
            new Vector2(0.5f - profile.Screen / foot, 0.5f), new Vector2(-0.5f + profile.RearScreen / foot, 0.5f),
        };
        p.Shape(PartMeshes.Extruded(outline, lean / cw), "Cabin", new Vector3(0, belt + tall / 2f, (front + back) / 2f), new Vector3(cw, tall, foot), p.Materials.Glass);
        var paint = roof ?? p.Materials.Paint;
        float low = cw / 2f, high = cw / 2f - lean;
        p.Box("Roof", new Vector3(0, top - 0.035f, z), new Vector3(2f * high + 0.04f, 0.07f, len + 0.06f), paint);
        foreach (float side in new[] { -1f, 1f })
        {
            p.Strut("Pillar_A", new Vector3(side * low, belt, front), new Vector3(side * high, glassTop, z + len / 2f), 0.07f, paint);
            p.Strut("Pillar_C", new Vector3(side * low, belt, back), new Vector3(side * high, glassTop, z - len / 2f), 0.11f, paint);
            if (len > 0.7f)
            {
                float mid = profile.Doors > 1 ? z + len * 0.08f : z - len * 0.2f;
                p.Strut("Pillar_B", new Vector3(side * low, belt, mid), new Vector3(side * high, glassTop, mid), 0.07f, paint);
            }
            p.Box("Window_Trim", new Vector3(side * (low + 0.005f), belt + 0.012f, (front + back) / 2f), new Vector3(0.03f, 0.025f, foot), p.Materials.Trim);
        }
        return (front, back);
    }

    /// <summary>Bumpers at both ends, wrapping round the corners.</summary>
    public static void Bumpers(BodyBuilder p, Material? material = null, float width = -1f)
    {
        var s = p.Vehicle;
        var m = material ?? p.Materials.Trim;
        float w = width > 0 ? width : s.Width * 1.01f;
        float y = s.GroundClearance + 0.1f;
        foreach (float end in new[] { 1f, -1f })
        {
            p.Box(end > 0 ? "Bumper_F" : "Bumper_R", new Vector3(0, y, end * (s.Length / 2f - 0.04f)), new Vector3(w, 0.2f, 0.14f), m);
            foreach (float side in new[] { -1f, 1f })
                p.Box("Bumper_Corner", new Vector3(side * (w / 2f - 0.02f), y, end * (s.Length / 2f - 0.2f)), new Vector3(0.05f, 0.2f, 0.3f), m);
        }
    }

    /// <summary>Number plates: the front one on the bumper, the rear one above it.</summary>
    public static void Plates(BodyBuilder p, float frontY, float rearY)
    {
        var s = p.Vehicle;
        BodyFittings.Plate(p, "Plate_F", new Vector3(0, frontY, s.Length / 2f + 0.032f), 1f);
        BodyFittings.Plate(p, "Plate_R", new Vector3(0, rearY, -s.Length / 2f - 0.004f), -1f);
    }

    /// <summary>A rear wing on two struts.</summary>
    public static void Wing(BodyBuilder p, float z, float y, float width, float rise, Material material)
    {
        p.Box("Spoiler", new Vector3(0, y + rise, z), new Vector3(width, 0.05f, 0.32f), material, new Vector3(-6f, 0, 0));
        foreach (float side in new[] { -1f, 1f })
        {
            p.Box("Spoiler_Strut", new Vector3(side * width * 0.35f, y + rise / 2f, z), new Vector3(0.05f, rise, 0.12f), p.Materials.Trim);
            p.Box("Spoiler_End", new Vector3(side * width / 2f, y + rise + 0.06f, z), new Vector3(0.03f, 0.16f, 0.36f), material);
        }
    }
}
