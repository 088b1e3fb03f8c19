/*
 * Finds the contact between a sphere or capsule and an oriented box by working in the box's local
 * axes, where the nearest box point is a plain clamp to the half extents. Collide first searches
 * the round shape's segment for the point nearest the box. If that point lies outside, its offset
 * from the clamped copy gives normal and gap; otherwise the offset has no usable direction and
 * Inside picks the shortest way out.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>A sphere or capsule against an oriented box; the normal points from the box towards the round shape.</summary>
internal static class RoundBoxTest
{
    private const int SearchSteps = 22;

    public static ShapeContact Collide(in WorldShape round, in WorldShape box)
    {
        var p0 = box.ToLocal(round.SegmentStart);
        var p1 = box.ToLocal(round.SegmentEnd);
        var h = box.Half;
        float t = NearestParameter(p0, p1, h);
        var pt = Vector3.Lerp(p0, p1, t);
        var q = Vector3.Clamp(pt, -h, h);
        var d = pt - q;
        float dist = d.Length();
        if (dist > 1e-5f)
        {
            var n = RotateOut(box, d / dist);
            float gap = dist - round.Radius;
            // The point lies midway between the two surfaces: distance 0.3 and radius 0.5 give a
            // gap of -0.2, so it sits 0.1 inside the box.
            return new ShapeContact(n, gap, box.ToWorld(q) + n * (gap * 0.5f));
        }
        return Inside(round, box, p0, p1, pt);
    }

    /// <summary>The segment reaches into the box: push out along the box axis that needs the least travel.</summary>
    private static ShapeContact Inside(in WorldShape round, in WorldShape box, Vector3 p0, Vector3 p1, Vector3 pt)
    {
        float best = float.MaxValue;
        int axis = 1;
        float sign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float c = (Component(p0, i) + Component(p1, i)) * 0.5f;
            // Half extent of the whole round shape along this axis. With hi 1, c 0.8 and e 0.5, up
            // is 0.7 and down is 2.3, so the positive face wins.
            float e = MathF.Abs(Component(p1, i) - Component(p0, i)) * 0.5f + round.Radius;
            float hi = Component(box.Half, i);
            float up = hi - (c - e);
            float down = c + e + hi;
            if (up < best) { best = up; axis = i; sign = 1f; }
            if (down < best) { best = down; axis = i; sign = -1f; }
        }
        var n = box.LocalAxis(axis) * sign;
        var surface = SetComponent(pt, axis, sign * Component(box.Half, axis));
        return new ShapeContact(n, -best, box.ToWorld(surface) - n * (best * 0.5f));
    }

    /// <summary>Parameter along p0-p1 nearest to the box (distance to a convex set is convex along a line).</summary>
    private static float NearestParameter(Vector3 p0, Vector3 p1, Vector3 h)
    {
        // A sphere's two ends coincide, so every parameter gives the same point.
        if ((p1 - p0).LengthSquared() < 1e-12f) return 0f;
        float lo = 0f, hi = 1f;
        // Each step drops the third that cannot hold the minimum; 22 steps narrow the range to
        // about 0.00013 of the segment.
        for (int i = 0; i < SearchSteps; i++)
        {
            float m1 = lo + (hi - lo) / 3f;
            float m2 = hi - (hi - lo) / 3f;
            if (DistanceSquared(p0, p1, h, m1) < DistanceSquared(p0, p1, h, m2)) hi = m2;
            else lo = m1;
        }
        return (lo + hi) * 0.5f;
    }

    private static float DistanceSquared(Vector3 p0, Vector3 p1, Vector3 h, float t)
    {
        var p = Vector3.Lerp(p0, p1, t);
        return (p - Vector3.Clamp(p, -h, h)).LengthSquared();
    }

    private static Vector3 RotateOut(in WorldShape box, Vector3 local) => box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    internal static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 SetComponent(Vector3 v, int i, float value) => i switch
    {
        0 => new Vector3(value, v.Y, v.Z),
        1 => new Vector3(v.X, value, v.Z),
        _ => new Vector3(v.X, v.Y, value),
    };
}
