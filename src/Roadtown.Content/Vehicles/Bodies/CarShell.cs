using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// The painted shell of a four-wheeler, open over the wheels so they show: a band above the wheel arches, the sills
/// between the wheels, nose and tail beyond them, a dark chassis between the wheels; and a cabin on top.
/// </summary>
internal static class CarShell
{
    /// <summary>Lower body from the ground clearance up to <paramref name="top"/>; returns the height of the arch tops.</summary>
    public static float Lower(BodyBuilder p, float top, float width = -1f)
    {
        var s = p.Vehicle;
        float w = width > 0 ? width : s.Width;
        float c = s.GroundClearance, r = s.WheelRadius, half = s.Wheelbase / 2f, l = s.Length;
        float arch = MathF.Min(top - 0.08f, 2f * r + 0.04f);
        arch = MathF.Max(arch, c + 0.02f);
        p.Panel("Shell", new Vector3(0, (arch + top) / 2f, 0), new Vector3(w, top - arch, l));
        float gap = r + 0.06f;
        float low = (c + arch) / 2f, tall = arch - c;
        if (half - gap > 0.05f) p.Panel("Sill", new Vector3(0, low, 0), new Vector3(w, tall, 2f * (half - gap)));
        float noseStart = half + gap;
        if (l / 2f - noseStart > 0.05f)
        {
            float len = l / 2f - noseStart;
            p.Panel("Nose", new Vector3(0, low, noseStart + len / 2f), new Vector3(w, tall, len));
            p.Panel("Tail", new Vector3(0, low, -noseStart - len / 2f), new Vector3(w, tall, len));
        }
        float inner = MathF.Max(0.2f, s.TrackWidth - s.TyreWidth - 0.06f);
        p.Box("Chassis", new Vector3(0, low, 0), new Vector3(inner, tall, l * 0.92f), p.Materials.Trim);
        return arch;
    }

    /// <summary>A whole car body to the profile: lower body, glass cabin and roof, bumpers, grille and lights.</summary>
    public static (float Belt, float CabinFront, float CabinBack, float Top) Car(BodyBuilder p, CarProfile profile)
    {
        var s = p.Vehicle;
        float c = s.GroundClearance, top = c + s.Height, l = s.Length, w = s.Width;
        float belt = c + s.Height * profile.Belt;
        Lower(p, belt);
        var (front, back) = Cabin(p, profile, belt, top);
        Bumpers(p);
        p.Box("Grille", new Vector3(0, (c + belt) / 2f + 0.04f, l / 2f + 0.01f), new Vector3(w * 0.4f, (belt - c) * 0.3f, 0.04f), p.Materials.Trim);
        BodyFittings.Lights(p, l / 2f + 0.02f, -l / 2f - 0.02f, c + (belt - c) * 0.7f, c + (belt - c) * 0.75f, w * 0.36f);
        return (belt, front, back, top);
    }

    /// <summary>Glass cabin with a painted roof and sloping front and rear glass; returns the z of its front and back.</summary>
    public static (float Front, float Back) Cabin(BodyBuilder p, CarProfile profile, float belt, float top, Material? roof = null)
    {
        var s = p.Vehicle;
        float l = s.Length, cw = s.Width * profile.CabinWidth;
        float len = l * profile.Cabin, z = l * profile.Shift;
        float glassTop = top - 0.07f, tall = glassTop - belt;
        p.Box("Cabin", new Vector3(0, belt + tall / 2f, z), new Vector3(cw, tall, len), p.Materials.Glass);
        p.Box("Roof", new Vector3(0, top - 0.035f, z), new Vector3(cw + 0.02f, 0.07f, len + 0.04f), roof ?? p.Materials.Paint);
        if (profile.Screen > 0.01f)
            p.Shape(Mesh.Wedge, "Windscreen", new Vector3(0, belt + tall / 2f, z + len / 2f + profile.Screen / 2f), new Vector3(cw, tall, profile.Screen), p.Materials.Glass);
        if (profile.RearScreen > 0.01f)
            p.Shape(Mesh.Wedge, "RearWindow", new Vector3(0, belt + tall / 2f, z - len / 2f - profile.RearScreen / 2f), new Vector3(cw, tall, profile.RearScreen), p.Materials.Glass, new Vector3(0, 180f, 0));
        return (z + len / 2f + profile.Screen, z - len / 2f - profile.RearScreen);
    }

    public static void Bumpers(BodyBuilder p)
    {
        var s = p.Vehicle;
        float y = s.GroundClearance + 0.1f;
        p.Box("Bumper_F", new Vector3(0, y, s.Length / 2f - 0.04f), new Vector3(s.Width * 1.01f, 0.2f, 0.14f), p.Materials.Trim);
        p.Box("Bumper_R", new Vector3(0, y, -s.Length / 2f + 0.04f), new Vector3(s.Width * 1.01f, 0.2f, 0.14f), p.Materials.Trim);
    }

    /// <summary>A rear wing on two struts.</summary>
    public static void Wing(BodyBuilder p, float z, float y, float width, float rise, Material material)
    {
        p.Box("Spoiler", new Vector3(0, y + rise, z), new Vector3(width, 0.05f, 0.32f), material, new Vector3(-6f, 0, 0));
        foreach (float side in new[] { -1f, 1f })
            p.Box("Spoiler_Strut", new Vector3(side * width * 0.35f, y + rise / 2f, z), new Vector3(0.05f, rise, 0.12f), p.Materials.Trim);
    }
}
