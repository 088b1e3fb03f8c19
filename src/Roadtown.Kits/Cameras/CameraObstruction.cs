using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits.Cameras;

/// <summary>Keeps a camera on the near side of walls between it and what it looks at.</summary>
public static class CameraObstruction
{
    /// <summary>Gap kept between the camera and the wall it is pulled in front of.</summary>
    public const float Margin = 0.3f;

    /// <summary>
    /// How far (metres) the camera at <paramref name="desired"/> must move towards <paramref name="look"/> to have a
    /// clear line of sight; 0 when nothing solid other than <paramref name="ignore"/>'s colliders is in the way.
    /// </summary>
    public static float PullIn(PhysicsWorld physics, Vector3 look, Vector3 desired, Rigidbody? ignore)
    {
        var line = desired - look;
        float length = line.Length();
        if (!(length > 1e-4f) || !float.IsFinite(length)) return 0f;
        if (!KitRaycast.Cast(physics, look, line, length, ignore, out var hit)) return 0f;
        float keep = MathF.Max(hit.Distance - Margin, 0f);
        return length - keep;
    }
}
