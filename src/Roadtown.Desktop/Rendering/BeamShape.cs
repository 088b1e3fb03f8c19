using System.Numerics;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The headlight beam's cone: from the lamp it widens to a flat, low ellipse <see cref="Length"/> ahead that dips
/// towards the road. Drawn one-sided, so the camera sees each pixel of it once: its outer wall from outside,
/// its inner wall from inside (or through its open far end).
/// </summary>
internal static class BeamShape
{
    public const float Length = 14f;
    public const float Radius = 3.2f;

    /// <summary>The ellipse's height against its width.</summary>
    public const float Flatness = 0.35f;

    /// <summary>How far the ellipse's middle sits below the lamp's axis at the far end.</summary>
    public const float Dip = 0.6f;

    /// <summary>Whether <paramref name="camera"/> stands inside the cone or in its widening continuation past the far end.</summary>
    public static bool SeesInside(Vector3 origin, Vector3 forward, Vector3 side, Vector3 lift, Vector3 camera)
    {
        var rel = camera - origin;
        float along = Vector3.Dot(rel, forward);
        if (along <= 0f) return false;
        float s = along / Length;
        float x = Vector3.Dot(rel, side) / (Radius * s);
        float y = (Vector3.Dot(rel, lift) + Dip * s) / (Radius * Flatness * s);
        return x * x + y * y < 1f;
    }

    /// <summary>How far the camera is from the nearest point of the beam's axis (lamp to far end).</summary>
    public static float DistanceTo(Vector3 origin, Vector3 forward, Vector3 camera)
    {
        var rel = camera - origin;
        float along = Math.Clamp(Vector3.Dot(rel, forward), 0f, Length);
        return Vector3.Distance(camera, origin + forward * along);
    }
}
