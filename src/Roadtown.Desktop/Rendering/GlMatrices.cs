using System.Numerics;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// View and projection matrices for GL, in System.Numerics' row-vector convention (p * World * View * Projection).
/// GL is right-handed while the game's world has +X on the right of a camera looking along +Z, so the view
/// mirrors X first: what lies at +X of the camera lands on the right of the screen. The mirror also reverses
/// winding, so meshes keep the game's winding (see MeshData) to be front facing for GL. Raylib takes the transposes (<see cref="ToRaylib"/>).
/// </summary>
public static class GlMatrices
{
    public static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    public static Matrix4x4 View(in ViewParameters v)
    {
        var eye = Mirror(v.Position);
        var target = Mirror(v.Position + v.Forward);
        var up = Mirror(v.Up);
        return MirrorX * Matrix4x4.CreateLookAt(eye, target, up);
    }

    public static Matrix4x4 Projection(in ViewParameters v)
    {
        float near = MathF.Max(0.01f, v.Near);
        float far = MathF.Max(near + 0.01f, v.Far);
        float aspect = v.Aspect > 0 && float.IsFinite(v.Aspect) ? v.Aspect : 1f;
        if (v.Orthographic)
        {
            float h = MathF.Max(0.01f, v.OrthographicSize);
            return Orthographic(-h * aspect, h * aspect, -h, h, near, far);
        }
        return Perspective(Math.Clamp(v.FieldOfViewDegrees, 1f, 179f) * MathF.PI / 180f, aspect, near, far);
    }

    /// <summary>GL perspective (depth -1..1) for row vectors.</summary>
    public static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovY / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>GL orthographic projection (depth -1..1) for row vectors.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) =>
        new(
            2 / (right - left), 0, 0, 0,
            0, 2 / (top - bottom), 0, 0,
            0, 0, -2 / (far - near), 0,
            -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);

    /// <summary>Raylib's matrices are the transposes of System.Numerics' ones.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>A world point in normalised device coordinates (x right, y up, z depth, each -1..1 when visible).</summary>
    public static Vector3 ToDevice(Vector3 world, in Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        return clip.W != 0 ? new Vector3(clip.X, clip.Y, clip.Z) / clip.W : new Vector3(clip.X, clip.Y, clip.Z);
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
