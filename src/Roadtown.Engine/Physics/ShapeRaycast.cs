/*
 * Intersects a ray with a placed shape, giving the distance to the entry point and the outward
 * normal there. Cast sends boxes to a slab test in their local axes, and spheres and capsules to
 * CastRound, which takes the nearest hit among the side cylinder and the end spheres. The
 * direction must have unit length, because SphereHit leaves out its quadratic's leading
 * coefficient and the ray parameter is returned as the distance. On a miss both outputs are zero.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>Ray against one shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <param name="direction">Unit direction.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.IsBox
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastRound(shape, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = RoundBoxTest.Component(o, i), di = RoundBoxTest.Component(d, i), hi = RoundBoxTest.Component(box.Half, i);
            // Parallel to this pair of faces: the ray can only hit if it starts between them, and
            // dividing by di would be meaningless.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            // Crossings of the two faces: oi -3, hi 1 and di 1 give 2 and 4, entering by the
            // negative face. A negative di swaps the order and so the normal's sign.
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        // A negative entry means the ray starts inside the box or has already passed it.
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = box.LocalAxis(enterAxis) * enterSign;
        return true;
    }

    private static bool CastRound(in WorldShape round, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var a = round.SegmentStart;
        var b = round.SegmentEnd;
        float r = round.Radius;
        // Needed up front: a ray starting in a capsule's middle, outside both end spheres, would
        // otherwise hit one of them from within.
        if ((origin - SegmentMath.ClosestOnSegment(a, b, origin)).LengthSquared() <= r * r) return false;
        float t = float.PositiveInfinity;
        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba > 1e-10f)
        {
            var oa = origin - a;
            float bard = Vector3.Dot(ba, direction);
            float baoa = Vector3.Dot(ba, oa);
            float rdoa = Vector3.Dot(direction, oa);
            float oaoa = oa.LengthSquared();
            // Near zero when the ray runs along the capsule's axis; then only the end spheres can
            // be hit.
            float qa = baba - bard * bard;
            float qb = baba * rdoa - baoa * bard;
            float qc = baba * oaoa - baoa * baoa - r * r * baba;
            float disc = qb * qb - qa * qc;
            if (qa > 1e-10f && disc >= 0f)
            {
                float tc = (-qb - MathF.Sqrt(disc)) / qa;
                // Position along the axis scaled by baba, so 0 to baba is the cylindrical side;
                // beyond that the end spheres decide.
                float y = baoa + tc * bard;
                if (y > 0f && y < baba && tc >= 0f) t = tc;
            }
        }
        t = MathF.Min(t, SphereHit(a, r, origin, direction));
        if (baba > 1e-10f) t = MathF.Min(t, SphereHit(b, r, origin, direction));
        if (!float.IsFinite(t) || t > maxDistance) return false;
        distance = t;
        var p = origin + direction * t;
        var n = p - SegmentMath.ClosestOnSegment(a, b, p);
        // With a zero radius the hit lies on the segment itself and leaves no offset to normalize.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -direction;
        return true;
    }

    private static float SphereHit(Vector3 center, float r, Vector3 origin, Vector3 direction)
    {
        var oc = origin - center;
        float b = Vector3.Dot(oc, direction);
        float c = oc.LengthSquared() - r * r;
        float h = b * b - c;
        if (h < 0f) return float.PositiveInfinity;
        float t = -b - MathF.Sqrt(h);
        return t >= 0f ? t : float.PositiveInfinity;
    }
}
