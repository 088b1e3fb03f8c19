using System.Numerics;

namespace Roadtown.Content.City.Life;

/// <summary>A closed polyline on the ground: corners cut, points spaced evenly, shifted sideways.</summary>
internal static class LoopPath
{
    /// <summary>The loop with each corner replaced by two points <paramref name="cut"/> metres either side of it.</summary>
    public static List<Vector3> Chamfer(IReadOnlyList<Vector3> corners, float cut)
    {
        var result = new List<Vector3>(corners.Count * 2);
        int n = corners.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var here = corners[i];
            var next = corners[(i + 1) % n];
            var din = Vector3.Normalize(here - prev);
            var dout = Vector3.Normalize(next - here);
            if (Vector3.Dot(din, dout) > 0.999f)
            {
                result.Add(here);
                continue;
            }
            float a = MathF.Min(cut, Vector3.Distance(prev, here) / 3f);
            float b = MathF.Min(cut, Vector3.Distance(here, next) / 3f);
            result.Add(here - din * a);
            result.Add(here + dout * b);
        }
        return result;
    }

    /// <summary>The loop's length.</summary>
    public static float Length(IReadOnlyList<Vector3> loop)
    {
        float total = 0;
        for (int i = 0; i < loop.Count; i++) total += Vector3.Distance(loop[i], loop[(i + 1) % loop.Count]);
        return total;
    }

    /// <summary><paramref name="count"/> points spaced evenly along the closed loop, from its first point.</summary>
    public static List<Vector3> Resample(IReadOnlyList<Vector3> loop, int count)
    {
        float total = Length(loop), step = total / count;
        var points = new List<Vector3>(count);
        int seg = 0;
        float segStart = 0;
        for (int k = 0; k < count; k++)
        {
            float at = k * step;
            while (true)
            {
                var a = loop[seg];
                var b = loop[(seg + 1) % loop.Count];
                float len = Vector3.Distance(a, b);
                if (at <= segStart + len || seg == loop.Count - 1)
                {
                    float t = len > 1e-5f ? (at - segStart) / len : 0;
                    points.Add(Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f)));
                    break;
                }
                segStart += len;
                seg++;
            }
        }
        return points;
    }

    /// <summary>
    /// <paramref name="count"/> points along the closed loop that keep every point of it (its corners, so a car
    /// steering from point to point turns where the loop turns instead of cutting across), the others spread over its
    /// sides by their lengths.
    /// </summary>
    public static List<Vector3> ResampleKeepingCorners(IReadOnlyList<Vector3> loop, int count)
    {
        int extra = count - loop.Count;
        if (extra < 0) return Resample(loop, count);
        float total = Length(loop);
        var shares = new int[loop.Count];
        var rests = new (float Left, int Side)[loop.Count];
        int given = 0;
        for (int i = 0; i < loop.Count; i++)
        {
            float exact = extra * Vector3.Distance(loop[i], loop[(i + 1) % loop.Count]) / total;
            shares[i] = (int)exact;
            given += shares[i];
            rests[i] = (exact - shares[i], i);
        }
        foreach (var (_, side) in rests.OrderByDescending(r => r.Left).Take(extra - given)) shares[side]++;
        var points = new List<Vector3>(count);
        for (int i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            points.Add(a);
            for (int k = 1; k <= shares[i]; k++) points.Add(Vector3.Lerp(a, b, k / (shares[i] + 1f)));
        }
        return points;
    }

    /// <summary>The loop moved <paramref name="offset"/> metres to the right of its direction of travel (a rectangle's lane).</summary>
    public static List<Vector3> OffsetRight(IReadOnlyList<Vector3> corners, float offset)
    {
        int n = corners.Count;
        var result = new List<Vector3>(n);
        for (int i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var here = corners[i];
            var next = corners[(i + 1) % n];
            var rin = Right(Vector3.Normalize(here - prev));
            var rout = Right(Vector3.Normalize(next - here));
            // a right-angled corner: the shifted lines meet offset along both rights
            result.Add(here + (rin + rout) * offset / MathF.Max(0.5f, 1f + Vector3.Dot(rin, rout)));
        }
        return result;
    }

    /// <summary>Right of a heading on the ground (x east, z north).</summary>
    public static Vector3 Right(Vector3 heading) => new(heading.Z, 0f, -heading.X);
}
