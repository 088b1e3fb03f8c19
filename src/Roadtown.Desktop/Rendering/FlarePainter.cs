using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Light flares as additive, camera-facing glows, and at night the soft cones of headlight beams.
/// Drawn after the solid scene, tested against its depth but not writing depth.
/// </summary>
internal sealed class FlarePainter
{
    public const float BeamLength = 14f;
    public const float BeamRadius = 3.2f;
    private const int BeamSegments = 14;

    public int Drawn { get; private set; }

    /// <param name="keep">How much of their light the glows keep (less under a dim laid over the picture).</param>
    public void Draw(IReadOnlyList<LightFlare> flares, in ViewParameters view, in Frustum frustum, bool night, Texture2D glow, float keep = 1f)
    {
        Drawn = 0;
        if (flares.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);

        var right = view.Right;
        var up = view.Up;
        if (night)
        {
            Rlgl.SetTexture(0);
            for (int i = 0; i < flares.Count; i++)
            {
                var f = flares[i];
                if (f.CastsBeam && f.IsActiveAndEnabled) Beam(f, frustum, keep);
            }
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.SetTexture(glow.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < flares.Count; i++)
        {
            var f = flares[i];
            if (!f.IsActiveAndEnabled || (f.NightOnly && !night)) continue;
            var p = f.Transform.Position;
            float size = MathF.Max(0.01f, f.Size) * (night ? 2.2f : 1.4f);
            if (!frustum.IntersectsSphere(p, size)) continue;
            var c = f.Color;
            float k = Math.Clamp(f.Brightness, 0f, 4f) * (night ? 1f : 0.7f) * keep;
            Rlgl.Color4f(c.R * k, c.G * k, c.B * k, Math.Clamp(c.A, 0, 1));
            var r = right * size;
            var u = up * size;
            Corner(p - r - u, 0, 1);
            Corner(p + r - u, 1, 1);
            Corner(p + r + u, 1, 0);
            Corner(p - r + u, 0, 0);
            Drawn++;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);

        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Beam(LightFlare f, in Frustum frustum, float keep)
    {
        var t = f.Transform;
        var origin = t.Position;
        var forward = t.Forward;
        var side = t.Right;
        var lift = t.Up;
        var end = origin + forward * BeamLength;
        if (!frustum.IntersectsSphere(origin + forward * (BeamLength / 2), BeamLength / 2 + BeamRadius)) return;
        var c = f.Color;
        float k = Math.Clamp(f.Brightness, 0f, 4f) * 0.22f * keep;
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < BeamSegments; i++)
        {
            float a0 = MathF.Tau * i / BeamSegments, a1 = MathF.Tau * (i + 1) / BeamSegments;
            // flattened ellipse: wide and low, dipping towards the road
            var p0 = end + side * (MathF.Cos(a0) * BeamRadius) + lift * (MathF.Sin(a0) * BeamRadius * 0.35f - 0.6f);
            var p1 = end + side * (MathF.Cos(a1) * BeamRadius) + lift * (MathF.Sin(a1) * BeamRadius * 0.35f - 0.6f);
            Rlgl.Color4f(c.R * k, c.G * k, c.B * k, 1f);
            Rlgl.Vertex3f(origin.X, origin.Y, origin.Z);
            Rlgl.Color4f(0, 0, 0, 1f);
            Rlgl.Vertex3f(p0.X, p0.Y, p0.Z);
            Rlgl.Vertex3f(p1.X, p1.Y, p1.Z);
        }
        Rlgl.End();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
