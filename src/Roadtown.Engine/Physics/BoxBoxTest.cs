using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Two oriented boxes by the separating-axis test over the 15 candidate axes. The gap is exact while
/// they overlap and a lower bound of the distance while apart. Face axes win over edge axes unless an
/// edge axis needs clearly less travel, which keeps resting contacts steady.
/// </summary>
internal static class BoxBoxTest
{
    private const float EdgePreference = 0.01f;
    private const float VertexTolerance = 0.02f;

    public static ShapeContact Collide(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        float best = float.NegativeInfinity;
        var normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            Test(a, b, a.LocalAxis(i), d, ref best, ref normal, 0f);
            Test(a, b, b.LocalAxis(i), d, ref best, ref normal, 0f);
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.LocalAxis(i), b.LocalAxis(j));
                float len2 = axis.LengthSquared();
                if (len2 < 1e-6f) continue;
                Test(a, b, axis / MathF.Sqrt(len2), d, ref best, ref normal, best < 0f ? EdgePreference : 0f);
            }
        }
        return new ShapeContact(normal, best, ContactPoint(a, b, normal));
    }

    private static void Test(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 d, ref float best, ref Vector3 normal, float preference)
    {
        float ra = Radius(a, axis);
        float rb = Radius(b, axis);
        float dist = Vector3.Dot(d, axis);
        float sep = MathF.Abs(dist) - ra - rb;
        if (sep > best + preference)
        {
            best = sep;
            normal = dist > 0f ? -axis : axis;
        }
    }

    private static float Radius(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>
    /// One representative point: the touching feature (corner, edge or face) of the box that offers the
    /// smaller one, each corner of it pulled halfway towards the other box, averaged.
    /// </summary>
    private static Vector3 ContactPoint(in WorldShape a, in WorldShape b, Vector3 normal)
    {
        Span<Vector3> fa = stackalloc Vector3[8];
        Span<Vector3> fb = stackalloc Vector3[8];
        int na = Feature(a, -normal, fa);
        int nb = Feature(b, normal, fb);
        bool useA = na < nb || (na == nb && Volume(a) <= Volume(b));
        var sum = Vector3.Zero;
        if (useA)
        {
            for (int i = 0; i < na; i++) sum += (fa[i] + b.ClosestPointOnBox(fa[i])) * 0.5f;
            return sum / na;
        }
        for (int i = 0; i < nb; i++) sum += (fb[i] + a.ClosestPointOnBox(fb[i])) * 0.5f;
        return sum / nb;
    }

    /// <summary>Corners of <paramref name="box"/> furthest along <paramref name="dir"/> (within a small tolerance).</summary>
    private static int Feature(in WorldShape box, Vector3 dir, Span<Vector3> into)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Span<float> proj = stackalloc float[8];
        float max = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -box.Half.X : box.Half.X, (i & 2) == 0 ? -box.Half.Y : box.Half.Y, (i & 4) == 0 ? -box.Half.Z : box.Half.Z);
            corners[i] = box.ToWorld(local);
            proj[i] = Vector3.Dot(corners[i], dir);
            if (proj[i] > max) max = proj[i];
        }
        int n = 0;
        for (int i = 0; i < 8; i++)
        {
            if (proj[i] >= max - VertexTolerance) into[n++] = corners[i];
        }
        return n;
    }

    private static float Volume(in WorldShape box) => box.Half.X * box.Half.Y * box.Half.Z;
}
