/*
 * Picks a test by shape kind: two boxes, a round shape against a box, or two round shapes measured
 * here as segments with radii. A negative gap means the shapes sink into each other.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>Exact contact between any two shapes; the normal points from <c>b</c> towards <c>a</c>.</summary>
internal static class Narrowphase
{
    public static ShapeContact Collide(in WorldShape a, in WorldShape b)
    {
        if (a.IsBox)
        {
            // RoundBoxTest takes the round shape first, so the swapped result is flipped to keep
            // the normal pointing from b towards a.
            return b.IsBox ? BoxBoxTest.Collide(a, b) : RoundBoxTest.Collide(b, a).Flipped();
        }
        return b.IsBox ? RoundBoxTest.Collide(a, b) : RoundRound(a, b);
    }

    public static bool Overlap(in WorldShape a, in WorldShape b) =>
        a.IsBox && b.IsBox ? BoxBoxTest.Overlap(a, b) : Collide(a, b).Gap < 0f;

    /// <summary>Spheres and capsules: rounded segments.</summary>
    private static ShapeContact RoundRound(in WorldShape a, in WorldShape b)
    {
        SegmentMath.ClosestBetweenSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var ca, out var cb);
        var d = ca - cb;
        float dist = d.Length();
        // Touching or crossing segments give no usable direction, and dividing by a zero distance
        // would yield NaN.
        var n = dist > 1e-6f ? d / dist : FallbackNormal(a.Center - b.Center);
        float gap = dist - a.Radius - b.Radius;
        // The point lies midway between the two surfaces: with b's radius 1 and gap -0.2, it is
        // 0.9 from cb.
        return new ShapeContact(n, gap, cb + n * (b.Radius + gap * 0.5f));
    }

    private static Vector3 FallbackNormal(Vector3 centers)
    {
        var flat = new Vector3(centers.X, 0f, centers.Z);
        float len = flat.Length();
        return len > 1e-6f ? flat / len : Vector3.UnitY;
    }
}
