using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Two oriented boxes by the separating-axis test over the 15 candidate axes, worked in A's frame
/// (after Gottschalk's OBB test). The gap is exact while they overlap and a lower bound of the distance
/// while apart. Face axes win over edge axes unless an edge axis needs clearly less travel, which
/// keeps resting contacts steady.
/// </summary>
internal static class BoxBoxTest
{
    private const float EdgePreference = 0.01f;
    private const float FeatureTolerance = 0.02f;

    public static bool Overlap(in WorldShape a, in WorldShape b) =>
        (SameUp(a, b) ? UprightSeparation(a, b, stopWhenApart: true, out _) : Separation(a, b, stopWhenApart: true, out _)) < 0f;

    public static ShapeContact Collide(in WorldShape a, in WorldShape b)
    {
        float gap = SameUp(a, b) ? UprightSeparation(a, b, stopWhenApart: false, out var normal) : Separation(a, b, stopWhenApart: false, out normal);
        return new ShapeContact(normal, gap, ContactPoint(a, b, normal));
    }

    /// <summary>Both boxes share their up axis (the common case: turned about the vertical only).</summary>
    private static bool SameUp(in WorldShape a, in WorldShape b) => MathF.Abs(Vector3.Dot(a.AxisY, b.AxisY)) > 0.99999f;

    /// <summary>
    /// Boxes upright alike: every edge axis repeats a face axis, so the up axis and the four side axes
    /// decide. The up axis is tested first, as a face axis that resting contacts keep.
    /// </summary>
    private static float UprightSeparation(in WorldShape a, in WorldShape b, bool stopWhenApart, out Vector3 normal)
    {
        var d = b.Center - a.Center;
        var up = a.AxisY;
        float dist = Vector3.Dot(d, up);
        float best = MathF.Abs(dist) - a.Half.Y - b.Half.Y;
        normal = dist > 0f ? -up : up;
        if (stopWhenApart && best > 0f) return best;
        if (Side(a, b, a.AxisX, d, ref best, ref normal) && stopWhenApart) return best;
        if (Side(a, b, a.AxisZ, d, ref best, ref normal) && stopWhenApart) return best;
        if (Side(a, b, b.AxisX, d, ref best, ref normal) && stopWhenApart) return best;
        if (Side(a, b, b.AxisZ, d, ref best, ref normal) && stopWhenApart) return best;
        return best;
    }

    /// <summary>Tests one side axis; true when it separates the boxes.</summary>
    private static bool Side(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 d, ref float best, ref Vector3 normal)
    {
        float ra = a.Half.X * MathF.Abs(Vector3.Dot(a.AxisX, axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.AxisZ, axis));
        float rb = b.Half.X * MathF.Abs(Vector3.Dot(b.AxisX, axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axis));
        float dist = Vector3.Dot(d, axis);
        float sep = MathF.Abs(dist) - ra - rb;
        if (sep > best)
        {
            best = sep;
            normal = dist > 0f ? -axis : axis;
        }
        return sep > 0f;
    }

    private static float Separation(in WorldShape a, in WorldShape b, bool stopWhenApart, out Vector3 normal)
    {
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        Span<float> t = stackalloc float[3];
        Span<float> ha = stackalloc float[3];
        Span<float> hb = stackalloc float[3];
        var d = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            var ai = a.LocalAxis(i);
            for (int j = 0; j < 3; j++)
            {
                float v = Vector3.Dot(ai, b.LocalAxis(j));
                r[i * 3 + j] = v;
                ar[i * 3 + j] = MathF.Abs(v) + 1e-6f;
            }
            t[i] = Vector3.Dot(d, ai);
        }
        ha[0] = a.Half.X; ha[1] = a.Half.Y; ha[2] = a.Half.Z;
        hb[0] = b.Half.X; hb[1] = b.Half.Y; hb[2] = b.Half.Z;

        float best = float.NegativeInfinity;
        int kind = 0, bi = 0, bj = 0;
        float bestDist = 0f;
        for (int i = 0; i < 3; i++)
        {
            float rb = hb[0] * ar[i * 3] + hb[1] * ar[i * 3 + 1] + hb[2] * ar[i * 3 + 2];
            float sep = MathF.Abs(t[i]) - ha[i] - rb;
            if (sep > best) { best = sep; kind = 0; bi = i; bestDist = t[i]; }
            if (stopWhenApart && sep > 0f) { normal = default; return sep; }
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha[0] * ar[j] + ha[1] * ar[3 + j] + ha[2] * ar[6 + j];
            float dist = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            float sep = MathF.Abs(dist) - ra - hb[j];
            if (sep > best) { best = sep; kind = 1; bj = j; bestDist = dist; }
            if (stopWhenApart && sep > 0f) { normal = default; return sep; }
        }
        float faceBest = best;
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                float rij = r[i * 3 + j];
                float len2 = 1f - rij * rij;
                if (len2 < 1e-6f) continue;
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * ar[i2 * 3 + j] + ha[i2] * ar[i1 * 3 + j];
                float rb = hb[j1] * ar[i * 3 + j2] + hb[j2] * ar[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                float len = MathF.Sqrt(len2);
                float sep = (MathF.Abs(dist) - ra - rb) / len;
                if (stopWhenApart && sep > 0f) { normal = default; return sep; }
                float preference = faceBest < 0f ? EdgePreference : 0f;
                if (sep > best && sep > faceBest + preference) { best = sep; kind = 2; bi = i; bj = j; bestDist = dist / len; }
            }
        }
        var axis = kind switch
        {
            0 => a.LocalAxis(bi),
            1 => b.LocalAxis(bj),
            _ => Vector3.Normalize(Vector3.Cross(a.LocalAxis(bi), b.LocalAxis(bj))),
        };
        normal = bestDist > 0f ? -axis : axis;
        return best;
    }

    /// <summary>
    /// One representative point: the centre of the touching feature (corner, edge or face) of the box
    /// that offers the smaller one, moved to the nearest point of the other box and met halfway from the
    /// feature's box. A car on the ground gets the middle of its underside; a tall building's edge against
    /// a car gets a point at the car's height.
    /// </summary>
    private static Vector3 ContactPoint(in WorldShape a, in WorldShape b, Vector3 normal)
    {
        int freeA = FreeAxes(a, -normal, out var fixedA);
        int freeB = FreeAxes(b, normal, out var fixedB);
        int na = CountBits(freeA), nb = CountBits(freeB);
        bool useA = na < nb || (na == nb && Volume(a) <= Volume(b));
        return useA ? FeaturePoint(a, fixedA, b) : FeaturePoint(b, fixedB, a);
    }

    /// <summary>
    /// Axes along which the box's extreme corners towards <paramref name="dir"/> may lie either way
    /// (bit mask), and the side (±1, or 0 for those free axes) of the extreme feature along each axis.
    /// </summary>
    private static int FreeAxes(in WorldShape box, Vector3 dir, out Vector3 signs)
    {
        int free = 0;
        signs = Vector3.Zero;
        float px = box.Half.X * Vector3.Dot(box.AxisX, dir);
        float py = box.Half.Y * Vector3.Dot(box.AxisY, dir);
        float pz = box.Half.Z * Vector3.Dot(box.AxisZ, dir);
        if (2f * MathF.Abs(px) <= FeatureTolerance) free |= 1; else signs.X = MathF.Sign(px);
        if (2f * MathF.Abs(py) <= FeatureTolerance) free |= 2; else signs.Y = MathF.Sign(py);
        if (2f * MathF.Abs(pz) <= FeatureTolerance) free |= 4; else signs.Z = MathF.Sign(pz);
        return free;
    }

    private static Vector3 FeaturePoint(in WorldShape box, Vector3 signs, in WorldShape other)
    {
        var featureCenter = box.ToWorld(signs * box.Half);
        var onOther = other.ClosestPointOnBox(featureCenter);
        return (onOther + box.ClosestPointOnBox(onOther)) * 0.5f;
    }

    private static int CountBits(int mask) => (mask & 1) + ((mask >> 1) & 1) + ((mask >> 2) & 1);

    private static float Volume(in WorldShape box) => box.Half.X * box.Half.Y * box.Half.Z;
}
