using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world: an oriented box (centre, unit axes, half extents) or a
/// rounded segment (sphere: zero length; capsule: along <see cref="AxisY"/>) with a radius.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    /// <summary>Half extents of a box along its own axes.</summary>
    public Vector3 Half;

    /// <summary>Radius of a sphere or capsule.</summary>
    public float Radius;

    /// <summary>Half length of a capsule's inner segment (0 for a sphere).</summary>
    public float SegmentHalf;

    public readonly bool IsBox => Kind == ShapeKind.Box;

    public readonly Vector3 SegmentStart => Center - AxisY * SegmentHalf;

    public readonly Vector3 SegmentEnd => Center + AxisY * SegmentHalf;

    /// <summary>The smallest distance from the centre to the surface: how far it may move before it can miss a thin wall.</summary>
    public readonly float MinExtent => IsBox ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        // The rotation matrix's rows are the rotated unit axes.
        float x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        float xx = x * x, yy = y * y, zz = z * z, xy = x * y, xz = x * z, yz = y * z, wx = w * x, wy = w * y, wz = w * z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = new Vector3(1f - 2f * (yy + zz), 2f * (xy + wz), 2f * (xz - wy)),
            AxisY = new Vector3(2f * (xy - wz), 1f - 2f * (xx + zz), 2f * (yz + wx)),
            AxisZ = new Vector3(2f * (xz + wy), 2f * (yz - wx), 1f - 2f * (xx + yy)),
            Half = Vector3.Abs(half),
        };
    }

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        AxisX = Vector3.UnitX,
        AxisY = Vector3.UnitY,
        AxisZ = Vector3.UnitZ,
        Radius = MathF.Abs(radius),
    };

    public static WorldShape Capsule(Vector3 center, Vector3 axis, float radius, float segmentHalf) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = center,
        AxisX = Vector3.UnitX,
        AxisY = axis,
        AxisZ = Vector3.UnitZ,
        Radius = MathF.Abs(radius),
        SegmentHalf = MathF.Max(0f, segmentHalf),
    };

    public readonly Aabb Bounds()
    {
        if (IsBox)
        {
            var e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return Aabb.FromCenter(Center, e);
        }
        var round = Vector3.Abs(AxisY) * SegmentHalf + new Vector3(Radius);
        return Aabb.FromCenter(Center, round);
    }

    public readonly WorldShape Translated(Vector3 delta)
    {
        var s = this;
        s.Center += delta;
        return s;
    }

    /// <summary>This shape carried along by a rigid motion: turned by <paramref name="turn"/> about <paramref name="pivot"/>, then moved.</summary>
    public readonly WorldShape Carried(Vector3 pivot, Vector3 motion, Quaternion turn, bool turned)
    {
        var s = this;
        if (turned)
        {
            s.Center = pivot + Vector3.Transform(Center - pivot, turn) + motion;
            s.AxisX = Vector3.Transform(AxisX, turn);
            s.AxisY = Vector3.Transform(AxisY, turn);
            s.AxisZ = Vector3.Transform(AxisZ, turn);
        }
        else
        {
            s.Center += motion;
        }
        return s;
    }

    public readonly Vector3 ToLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 LocalAxis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    /// <summary>The point of a box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestPointOnBox(Vector3 point)
    {
        var l = ToLocal(point);
        return ToWorld(Vector3.Clamp(l, -Half, Half));
    }
}
