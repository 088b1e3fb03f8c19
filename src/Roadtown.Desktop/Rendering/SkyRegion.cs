using System.Numerics;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The part of the screen where the sky can show: above the horizon, with a small margin below it. The scene's
/// ground reaches to the horizon all round, so below it the sky is always covered; drawing the sky's gradient
/// only over this part spares a software rasteriser the depth tests of every covered pixel under the horizon.
/// </summary>
public static class SkyRegion
{
    /// <summary>How far below the horizon the region reaches (the sine of the angle, about 3°).</summary>
    public const float Margin = 0.05f;

    /// <summary>
    /// Writes the corners (normalised device coordinates, x right and y up, -1..1) of the region into
    /// <paramref name="corners"/> (room for 5) in order round its edge; returns how many, 0 when no sky can show.
    /// </summary>
    public static int Corners(in ViewParameters view, Span<Vector2> corners)
    {
        if (corners.Length < 5) throw new ArgumentException("The region can have five corners.", nameof(corners));
        // the world height of the ray through device point (x, y) is a x + b y + c (not normalised)
        var right = view.Right;
        var up = view.Up;
        var forward = view.Forward;
        float a = 0, b = 0, length = 1;
        if (!view.Orthographic)
        {
            float tanY = MathF.Tan(Math.Clamp(view.FieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
            float tanX = tanY * (view.Aspect > 0 && float.IsFinite(view.Aspect) ? view.Aspect : 1f);
            a = tanX * right.Y;
            b = tanY * up.Y;
            length = MathF.Sqrt(1 + tanX * tanX + tanY * tanY);
        }
        float c = forward.Y + Margin * length;

        Span<Vector2> square = stackalloc Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };
        int n = 0;
        for (int i = 0; i < square.Length; i++)
        {
            var p = square[i];
            var q = square[(i + 1) % square.Length];
            float hp = a * p.X + b * p.Y + c, hq = a * q.X + b * q.Y + c;
            if (hp >= 0) corners[n++] = p;
            if ((hp >= 0) != (hq >= 0)) corners[n++] = Vector2.Lerp(p, q, hp / (hp - hq));
        }
        return n >= 3 ? n : 0;
    }
}
