using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// What a chase camera standing behind a vehicle sees of the road straight ahead of it: from how far ahead of the front
/// bumper the road shows, hidden until there by the lower edge of the view or by the vehicle's own drawn parts (their
/// triangles; the round and box primitives as their bounding boxes). The vehicle stands at the origin facing +Z.
/// </summary>
public sealed class RoadSight
{
    private readonly List<(Matrix4x4 ToLocal, Mesh Mesh, Vector3 Min, Vector3 Max)> _parts = new();

    public RoadSight(GameObject vehicle, float nose)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        Nose = nose;
        foreach (var part in vehicle.GetComponentsInChildren<MeshRenderer>())
        {
            // the plain look of a far vehicle is never drawn from the chase camera's few metres
            if (!part.Visible || part.Form == DetailForm.Far || !Matrix4x4.Invert(part.Transform.WorldMatrix, out var toLocal)) continue;
            var (min, max) = WorldBounds(part.Mesh, part.Transform.WorldMatrix);
            _parts.Add((toLocal, part.Mesh, min, max));
        }
    }

    /// <summary>Metres past the bumper to which the top of the view must at least reach down the road.</summary>
    public const float FarRoad = 60f;

    /// <summary>How far ahead of the origin the front bumper is.</summary>
    public float Nose { get; }

    /// <summary>
    /// Metres ahead of the bumper from which the road straight ahead shows, for a camera <paramref name="distance"/>
    /// behind and <paramref name="height"/> above the origin, looking at a point <paramref name="offset"/> over it with a
    /// vertical field of view of <paramref name="fieldOfView"/> degrees; infinity when the top of the view
    /// meets the road nearer than <see cref="FarRoad"/> past the bumper.
    /// </summary>
    public float RoadFrom(float distance, float height, float offset, float fieldOfView)
    {
        var eye = new Vector3(0, height, -distance);
        float pitch = MathF.Atan2(height - offset, distance);
        float half = fieldOfView * 0.5f * MathF.PI / 180f;
        if (pitch - half > 0f && height / MathF.Tan(pitch - half) - distance < Nose + FarRoad) return float.PositiveInfinity;
        float lowest = pitch + half;
        float fromEdge = lowest >= MathF.PI / 2 ? Nose : height / MathF.Tan(lowest) - distance;
        // the last point straight ahead that the body hides, looking out to 60 m past the bumper
        float hiddenTo = Nose;
        for (float z = Nose; z <= Nose + 60f; z += 0.1f)
        {
            if (Hidden(eye, new Vector3(0, 0, z))) hiddenTo = z;
        }
        return MathF.Max(MathF.Max(fromEdge, hiddenTo), Nose) - Nose;
    }

    private bool Hidden(Vector3 eye, Vector3 ground)
    {
        foreach (var (toLocal, mesh, min, max) in _parts)
        {
            if (!Crosses(eye, ground, min, max)) continue;
            var a = Vector3.Transform(eye, toLocal);
            var b = Vector3.Transform(ground, toLocal);
            if (mesh.Positions is { } positions && mesh.Indices is { } indices ? CrossesTriangles(a, b, positions, indices) : Crosses(a, b, new Vector3(-0.5f), new Vector3(0.5f)))
                return true;
        }
        return false;
    }

    private static bool CrossesTriangles(Vector3 a, Vector3 b, Vector3[] positions, int[] indices)
    {
        var d = b - a;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var p0 = positions[indices[i]];
            var e1 = positions[indices[i + 1]] - p0;
            var e2 = positions[indices[i + 2]] - p0;
            var h = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, h);
            if (MathF.Abs(det) < 1e-9f) continue;
            var s = a - p0;
            float u = Vector3.Dot(s, h) / det;
            if (u < 0f || u > 1f) continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(d, q) / det;
            if (v < 0f || u + v > 1f) continue;
            float t = Vector3.Dot(e2, q) / det;
            if (t > 0f && t < 1f) return true;
        }
        return false;
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        float from = 0f, to = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis], v = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(v) < 1e-7f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / v, t2 = (hi - o) / v;
            if (t1 > t2) (t1, t2) = (t2, t1);
            from = MathF.Max(from, t1);
            to = MathF.Min(to, t2);
            if (from > to) return false;
        }
        return true;
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(Mesh mesh, Matrix4x4 toWorld)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        void Take(Vector3 p)
        {
            var w = Vector3.Transform(p, toWorld);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        if (mesh.Positions is { Length: > 0 } positions)
        {
            foreach (var p in positions) Take(p);
        }
        else
        {
            for (int i = 0; i < 8; i++) Take(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
        }
        return (min - new Vector3(1e-3f), max + new Vector3(1e-3f));
    }
}
