using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits.Cameras;

/// <summary>
/// Keeps a camera on the near side of walls, and of roofed shapes such as awnings (<see cref="CameraBlocker"/>), between
/// it and what it looks at, and lifts it when a wall presses it so close that it would look into the back of what it follows.
/// </summary>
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
        if (!KitRaycast.CastForCamera(physics, look, line, length, ignore, out var hit)) return 0f;
        float keep = MathF.Max(hit.Distance - Margin, 0f);
        return length - keep;
    }

    /// <summary>
    /// Where a camera wanted at <paramref name="desired"/> can stand and still see <paramref name="look"/>: pulled in
    /// in front of any wall; and when that leaves it nearer than <paramref name="keepAway"/>, raised by up to
    /// <paramref name="rise"/> metres (the nearer, the higher), so it can look down over what it follows rather than
    /// into its back. The raise is itself kept under ceilings and overhangs.
    /// </summary>
    public static CameraSpot Place(PhysicsWorld physics, Vector3 look, Vector3 desired, Rigidbody? ignore, float keepAway, float rise)
    {
        float pull = PullIn(physics, look, desired, ignore);
        var line = desired - look;
        float length = line.Length();
        if (!(length > 1e-4f) || !float.IsFinite(length)) return new CameraSpot(desired, 0f, 0f);
        float clear = length - pull;
        var at = look + line / length * clear;
        if (!(pull > 0f) || !(clear < keepAway) || !(rise > 0f)) return new CameraSpot(at, pull, 0f);
        float share = 1f - clear / keepAway;
        var raised = at + Vector3.UnitY * (rise * share);
        float under = PullIn(physics, look, raised, ignore);
        if (!(under > 0f)) return new CameraSpot(raised, pull, share);
        var up = raised - look;
        float upLength = up.Length();
        return new CameraSpot(look + up / upLength * MathF.Max(upLength - under, 0f), pull, share);
    }

    /// <summary>
    /// Where a chase camera wanted at <paramref name="desired"/> can stand and still see <paramref name="look"/>: pulled
    /// in in front of any wall, but at the height it was wanted rather than sunk along the sight line, and the nearer
    /// it is pulled in (closer than <paramref name="keepAway"/>), the more it is lifted, by at most <paramref name="lift"/>
    /// metres, so it looks over what it follows. The lifted spot is itself kept under ceilings and overhangs.
    /// </summary>
    public static CameraSpot PlaceLevel(PhysicsWorld physics, Vector3 look, Vector3 desired, Rigidbody? ignore, float keepAway, float lift)
    {
        float pull = PullIn(physics, look, desired, ignore);
        var line = desired - look;
        float length = line.Length();
        if (!(pull > 0f) || !(length > 1e-4f) || !float.IsFinite(length)) return new CameraSpot(desired, 0f, 0f);
        float clear = length - pull;
        var at = look + line / length * clear;
        float share = keepAway > 0f ? Math.Clamp(1f - clear / keepAway, 0f, 1f) : 0f;
        // the lift comes in quickly as the wall nears, then holds, so the camera never climbs over the roof
        float raise = MathF.Max(lift, 0f) * MathF.Min(1f, 2f * share);
        var level = at with { Y = MathF.Max(desired.Y, at.Y) + raise };
        float under = PullIn(physics, look, level, ignore);
        if (!(under > 0f)) return new CameraSpot(level, pull, share);
        var up = level - look;
        float upLength = up.Length();
        return new CameraSpot(look + up / upLength * MathF.Max(upLength - under, 0f), pull, share);
    }
}
