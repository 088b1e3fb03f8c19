using System.Numerics;

namespace Roadtown.Desktop.Rendering;

/// <summary>The six planes of a camera's view volume in world space, for skipping what cannot be seen. The default frustum sees everything.</summary>
public readonly struct Frustum
{
    private readonly FrustumPlanes _planes;
    private readonly bool _valid;

    private Frustum(in FrustumPlanes planes)
    {
        _planes = planes;
        _valid = true;
    }

    /// <summary>Planes from a combined view-projection matrix (row vectors, GL depth).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var planes = new FrustumPlanes();
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c4 + c3;
        planes[5] = c4 - c3;
        for (int i = 0; i < FrustumPlanes.Count; i++)
        {
            float len = new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
            if (len > 0) planes[i] /= len;
        }
        return new Frustum(planes);
    }

    public bool IntersectsSphere(Vector3 centre, float radius)
    {
        if (!_valid) return true;
        for (int i = 0; i < FrustumPlanes.Count; i++)
        {
            var p = _planes[i];
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        }
        return true;
    }

    public bool IntersectsBox(Vector3 min, Vector3 max)
    {
        if (!_valid) return true;
        for (int i = 0; i < FrustumPlanes.Count; i++)
        {
            var p = _planes[i];
            // the corner furthest along the plane's normal
            var far = new Vector3(p.X >= 0 ? max.X : min.X, p.Y >= 0 ? max.Y : min.Y, p.Z >= 0 ? max.Z : min.Z);
            if (p.X * far.X + p.Y * far.Y + p.Z * far.Z + p.W < 0) return false;
        }
        return true;
    }
}
