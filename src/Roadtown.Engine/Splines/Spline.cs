/*
 * Maps a fraction of path length to a position, rotation or value on a curve through the control
 * points. Queries go through Locate, which searches a table of cumulative lengths for the segment
 * and the parameter within it; Segment then evaluates the curve there. Rebuild fills the table
 * lazily, on the first query after AddPoint or Clear marks it dirty. Going through lengths rather
 * than the raw curve parameter keeps movement nearly even when points are unevenly spaced.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Engine.Splines;

/// <summary>
/// A smooth path through control points (Catmull-Rom), sampled by fraction of its length in [0, 1].
/// Each point may carry a custom number (a speed, a lane width) that is interpolated along the path.
/// Points are in the object's local space.
/// </summary>
public sealed class Spline : Component
{
    /// <summary>
    /// Parallel to _values: index i in both lists belongs to the same point, so they must grow and
    /// clear together.
    /// </summary>
    private readonly List<Vector3> _points = new();
    private readonly List<float> _values = new();
    /// <summary>
    /// Entry i is the path length from the start to the end of sample i, so entries never decrease.
    /// Three points on an open path give 2 segments and 32 entries.
    /// </summary>
    private float[] _lengths = Array.Empty<float>();
    private float _total;
    private bool _dirty = true;
    private const int SamplesPerSegment = 16;

    public bool Closed { get; set; }

    public int PointCount => _points.Count;

    /// <summary>
    /// Measured in local space, so the object's scale is not included.
    /// </summary>
    public float Length
    {
        get { Rebuild(); return _total; }
    }

    public Spline AddPoint(Vector3 localPoint, float value = 0f)
    {
        if (!float.IsFinite(localPoint.X) || !float.IsFinite(localPoint.Y) || !float.IsFinite(localPoint.Z))
            throw new ArgumentException("Spline points must be finite.", nameof(localPoint));
        _points.Add(localPoint);
        _values.Add(value);
        _dirty = true;
        return this;
    }

    public void Clear()
    {
        _points.Clear();
        _values.Clear();
        _dirty = true;
    }

    /// <summary>World position at a fraction of the length (clamped, or wrapped when closed).</summary>
    public Vector3 PositionAt(float fraction)
    {
        var local = LocalPositionAt(fraction);
        return Attached ? Transform.TransformPoint(local) : local;
    }

    /// <summary>Rotation facing along the path at a fraction.</summary>
    public Quaternion RotationAt(float fraction)
    {
        // Four points give a step of 1/64, so the direction is taken across 1/32 of the path. At
        // the ends of an open path one side is clamped and the difference becomes one-sided.
        float d = 1f / MathF.Max(8f, _points.Count * SamplesPerSegment);
        var a = PositionAt(fraction - d);
        var b = PositionAt(fraction + d);
        var dir = b - a;
        // Coinciding samples, as with fewer than two points, give no direction to face.
        if (dir.LengthSquared() < 1e-10f) return Attached ? Transform.Rotation : Quaternion.Identity;
        return Euler.LookRotation(dir, Vector3.UnitY);
    }

    /// <summary>The custom number at a fraction, interpolated between points.</summary>
    public float ValueAt(float fraction)
    {
        if (_points.Count == 0) return 0;
        if (_points.Count == 1) return _values[0];
        var (seg, t) = Locate(fraction);
        // The last segment of a closed path leads back to point 0; on an open path seg + 1 is
        // always a valid index.
        int next = (seg + 1) % _points.Count;
        return MathUtil.LerpUnclamped(_values[seg], _values[next], t);
    }

    /// <summary>The fraction of the path nearest to a world point (coarse search).</summary>
    public float NearestFraction(Vector3 worldPoint)
    {
        Rebuild();
        // Tests one position more than there are steps, so both ends are included; on a tie the
        // lower fraction wins.
        int n = Math.Max(1, _lengths.Length);
        float best = 0, bestD = float.MaxValue;
        for (int i = 0; i <= n; i++)
        {
            float f = i / (float)n;
            float d = Vector3.DistanceSquared(PositionAt(f), worldPoint);
            if (d < bestD) { bestD = d; best = f; }
        }
        return best;
    }

    private Vector3 LocalPositionAt(float fraction)
    {
        if (_points.Count == 0) return Vector3.Zero;
        if (_points.Count == 1) return _points[0];
        var (seg, t) = Locate(fraction);
        return Segment(seg, t);
    }

    private (int Segment, float T) Locate(float fraction)
    {
        Rebuild();
        // Positive infinity means the end of an open path; NaN and the other infinite cases fall
        // back to the start.
        if (!float.IsFinite(fraction)) fraction = float.IsPositiveInfinity(fraction) && !Closed ? 1f : 0f;
        // On a closed path 1.25 becomes 0.25 and -0.25 becomes 0.75; an open path clamps them to 1
        // and 0.
        fraction = Closed ? fraction - MathF.Floor(fraction) : MathUtil.Clamp01(fraction);
        float target = fraction * _total;
        int segments = SegmentCount;
        int samples = _lengths.Length;
        int lo = 0, hi = samples - 1;
        // Binary search for the first sample whose end reaches the target length.
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_lengths[mid] < target) lo = mid + 1; else hi = mid;
        }
        float prev = lo == 0 ? 0 : _lengths[lo - 1];
        float span = _lengths[lo] - prev;
        // A sample of almost no length, as between duplicate points, would otherwise divide by
        // zero.
        float local = span > 1e-9f ? (target - prev) / span : 0;
        // With lo = 20 and local = 0.5, u is 20.5 / 16 = 1.28125: segment 1 at t = 0.28125.
        float u = (lo + local) / SamplesPerSegment;
        // At the very end u equals the segment count; the cap gives the last segment with t = 1
        // instead of one past it.
        int seg = Math.Min((int)u, segments - 1);
        return (seg, MathUtil.Clamp01(u - seg));
    }

    private int SegmentCount => Closed ? _points.Count : _points.Count - 1;

    /// <summary>
    /// Supplies neighbours beyond the ends: index -1 is the last point when closed, and the first
    /// point repeated when open.
    /// </summary>
    private Vector3 P(int i)
    {
        int n = _points.Count;
        if (Closed) return _points[((i % n) + n) % n];
        return _points[Math.Clamp(i, 0, n - 1)];
    }

    /// <summary>
    /// The curve runs from p1 at t = 0 to p2 at t = 1; p0 and p3 only shape the tangents.
    /// </summary>
    private Vector3 Segment(int seg, float t)
    {
        var p0 = P(seg - 1);
        var p1 = P(seg);
        var p2 = P(seg + 1);
        var p3 = P(seg + 2);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }

    private void Rebuild()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_points.Count < 2)
        {
            _lengths = new[] { 0f };
            _total = 0;
            return;
        }
        int segs = SegmentCount;
        _lengths = new float[segs * SamplesPerSegment];
        float acc = 0;
        var prev = Segment(0, 0);
        for (int s = 0; s < segs; s++)
        {
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                var p = Segment(s, k / (float)SamplesPerSegment);
                // Sums straight chords, so the total is an approximation that does not exceed the
                // true curve length.
                acc += Vector3.Distance(prev, p);
                _lengths[s * SamplesPerSegment + k - 1] = acc;
                prev = p;
            }
        }
        _total = acc;
    }
}
