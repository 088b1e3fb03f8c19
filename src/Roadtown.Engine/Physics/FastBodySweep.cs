using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Keeps fast bodies from passing through walls: when a body would move more than half its thinnest
/// extent in one step, its path is sampled at that spacing against static and kinematic solids, and the
/// move stops just before the first sample that sinks into one. Its velocity is kept, so the next step's
/// contact stops it and reports the impact.
/// </summary>
internal sealed class FastBodySweep
{
    private const int MaxSamples = 64;
    private const int RefineSteps = 6;

    private readonly ColliderTable _table;
    private readonly List<int> _candidates = new(256); // sized for a busy street, so a pile-up makes no garbage
    private readonly List<Collider> _obstacles = new(256);
    private readonly List<float> _startGaps = new(256);

    public FastBodySweep(ColliderTable table) => _table = table;

    /// <summary>Fraction 0..1 of <paramref name="motion"/> the body may travel this step.</summary>
    public float SafeFraction(Rigidbody body, Vector3 motion)
    {
        float minExtent = float.MaxValue;
        foreach (var c in body.Colliders)
        {
            if (!c.IsTrigger) minExtent = MathF.Min(minExtent, c.Shape.MinExtent);
        }
        if (minExtent == float.MaxValue) return 1f;
        float spacing = MathF.Max(0.5f * minExtent, 0.01f);
        float length = motion.Length();
        if (length <= spacing) return 1f;

        bool any = false;
        Aabb swept = default;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger) continue;
            var b = c.Bounds.Swept(motion);
            swept = any ? swept.Union(b) : b;
            any = true;
        }
        CollectObstacles(body, swept);
        if (_obstacles.Count == 0) return 1f;
        float tolerance = MathF.Min(0.05f, 0.5f * minExtent);
        RecordStartGaps(body);
        int samples = Math.Min((int)MathF.Ceiling(length / spacing), MaxSamples);
        float safe = 0f;
        for (int k = 1; k <= samples; k++)
        {
            float f = (float)k / samples;
            if (!SinksIn(body, motion * f, tolerance))
            {
                safe = f;
                continue;
            }
            float lo = safe, hi = f;
            for (int i = 0; i < RefineSteps; i++)
            {
                float mid = (lo + hi) * 0.5f;
                if (SinksIn(body, motion * mid, tolerance)) hi = mid;
                else lo = mid;
            }
            return lo;
        }
        return 1f;
    }

    private void CollectObstacles(Rigidbody body, in Aabb swept)
    {
        _obstacles.Clear();
        _table.Gather(swept, _candidates);
        foreach (int slot in _candidates)
        {
            var o = _table[slot]!;
            if (o.IsTrigger || o.Body == body) continue;
            if (o.Body != null && o.Body.IsDynamic) continue;
            _obstacles.Add(o);
        }
        _candidates.Clear();
    }

    private void RecordStartGaps(Rigidbody body)
    {
        _startGaps.Clear();
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger) continue;
            foreach (var o in _obstacles) _startGaps.Add(MathF.Min(0f, Narrowphase.Collide(c.Shape, o.Shape).Gap));
        }
    }

    private bool SinksIn(Rigidbody body, Vector3 offset, float tolerance)
    {
        int i = 0;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger) continue;
            var moved = c.Shape.Translated(offset);
            var movedBounds = moved.Bounds();
            foreach (var o in _obstacles)
            {
                float start = _startGaps[i++];
                if (!movedBounds.Overlaps(o.Bounds)) continue;
                if (Narrowphase.Collide(moved, o.Shape).Gap < start - tolerance) return true;
            }
        }
        return false;
    }
}
