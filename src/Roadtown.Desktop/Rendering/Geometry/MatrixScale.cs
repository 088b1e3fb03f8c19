using System.Numerics;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>How much a world matrix stretches a mesh at the most, for bounding spheres that must still hold it.</summary>
internal static class MatrixScale
{
    /// <summary>The length of the longest of the matrix's three axes.</summary>
    public static float Largest(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
