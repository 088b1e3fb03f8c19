using System.Numerics;

namespace Roadtown.Content.City.Scenery;

/// <summary>A local frame on the ground: an origin and a heading (degrees clockwise from north); local +Z is the heading.</summary>
internal readonly record struct CellFrame(Vector3 Origin, float Yaw)
{
    public Vector3 At(float x, float y, float z)
    {
        float a = Yaw * MathF.PI / 180f;
        float sin = MathF.Sin(a), cos = MathF.Cos(a);
        return Origin + new Vector3(x * cos + z * sin, y, -x * sin + z * cos);
    }
}
