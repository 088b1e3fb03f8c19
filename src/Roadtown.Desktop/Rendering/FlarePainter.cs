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
    private const int BeamSegments = 14;

    /// <summary>Whether the fan (lamp, ring point, next ring point) shows its front to a camera outside the cone.</summary>
    private const bool FanFacesOut = true;

    private readonly BeamChoice _beams = new();

    public int Drawn { get; private set; }

    /// <summary>The headlight beams the last frame drew.</summary>
    public int BeamsDrawn { get; private set; }

    /// <param name="keep">How much of their light the glows keep (less under a dim laid over the picture).</param>
    public void Draw(IReadOnlyList<LightFlare> flares, in ViewParameters view, in Frustum frustum, bool night, Texture2D glow, float keep = 1f)
    {
        Drawn = 0;
        BeamsDrawn = 0;
        if (flares.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);

        var right = view.Right;
        var up = view.Up;
        if (night)
        {
            // one-sided cones: back faces culled, each beam's fan wound so the side the camera looks through shows
            ChooseBeams(flares, view.Position, frustum);
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetTexture(0);
            for (int i = 0; i < _beams.Count; i++) Beam(flares[_beams.ItemAt(i)], view.Position, keep * _beams.FadeAt(i));
            BeamsDrawn = _beams.Count;
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.DisableBackfaceCulling();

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
            if (k <= 0.002f) continue;
            Rlgl.Color4f(c.R * k, c.G * k, c.B * k, Math.Clamp(c.A, 0, 1));
            if (FlareGlow.IsSmall(size, Vector3.Distance(p, view.Position)))
            {
                Square(p, right * size, up * size);
            }
            else
            {
                // the vertex colour is stored in bytes, so no channel passes 1 however bright the flare
                float reach = FlareGlow.Reach(MathF.Min(1f, MathF.Max(c.R, MathF.Max(c.G, c.B)) * k) * Math.Clamp(c.A, 0, 1));
                Octagon(p, right * size, up * size, reach);
            }
            Drawn++;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);

        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void ChooseBeams(IReadOnlyList<LightFlare> flares, Vector3 camera, in Frustum frustum)
    {
        _beams.Clear();
        for (int i = 0; i < flares.Count; i++)
        {
            var f = flares[i];
            if (!f.CastsBeam || !f.IsActiveAndEnabled || f.Brightness <= 0f) continue;
            var t = f.Transform;
            var origin = t.Position;
            var forward = t.Forward;
            float distance = BeamShape.DistanceTo(origin, forward, camera);
            if (distance >= BeamChoice.FadeTo) continue;
            if (!frustum.IntersectsSphere(origin + forward * (BeamShape.Length / 2), BeamShape.Length / 2 + BeamShape.Radius)) continue;
            _beams.Offer(i, distance);
        }
    }

    private static void Beam(LightFlare f, Vector3 camera, float keep)
    {
        var t = f.Transform;
        var origin = t.Position;
        var forward = t.Forward;
        var side = t.Right;
        var lift = t.Up;
        var end = origin + forward * BeamShape.Length;
        bool keepOrder = BeamShape.SeesInside(origin, forward, side, lift, camera) != FanFacesOut;
        var c = f.Color;
        // from outside, a two-sided cone showed its near and far walls summed; the one wall drawn now carries both
        float k = Math.Clamp(f.Brightness, 0f, 4f) * 0.22f * keep * (keepOrder == FanFacesOut ? 2f : 1f);
        if (k <= 0.002f) return;
        const float width = BeamShape.Radius, height = BeamShape.Radius * BeamShape.Flatness;
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < BeamSegments; i++)
        {
            float a0 = MathF.Tau * i / BeamSegments, a1 = MathF.Tau * (i + 1) / BeamSegments;
            // flattened ellipse: wide and low, dipping towards the road
            var p0 = end + side * (MathF.Cos(a0) * width) + lift * (MathF.Sin(a0) * height - BeamShape.Dip);
            var p1 = end + side * (MathF.Cos(a1) * width) + lift * (MathF.Sin(a1) * height - BeamShape.Dip);
            if (!keepOrder) (p0, p1) = (p1, p0);
            Rlgl.Color4f(c.R * k, c.G * k, c.B * k, 1f);
            Rlgl.Vertex3f(origin.X, origin.Y, origin.Z);
            Rlgl.Color4f(0, 0, 0, 1f);
            Rlgl.Vertex3f(p0.X, p0.Y, p0.Z);
            Rlgl.Vertex3f(p1.X, p1.Y, p1.Z);
        }
        Rlgl.End();
    }

    /// <summary>The glow's whole square: for a small one, four points cost less than what its corners fill.</summary>
    private static void Square(Vector3 p, Vector3 r, Vector3 u)
    {
        Corner(p, r, u, -1, -1);
        Corner(p, r, u, 1, -1);
        Corner(p, r, u, 1, 1);
        Corner(p, r, u, -1, 1);
    }

    /// <summary>The glow as an octagon around the circle it reaches (about half the square's pixels), in three quads.</summary>
    private static void Octagon(Vector3 p, Vector3 r, Vector3 u, float reach)
    {
        float a = reach, b = reach * 0.41421356f; // tan 22.5°
        Corner(p, r, u, -b, -a);
        Corner(p, r, u, b, -a);
        Corner(p, r, u, b, a);
        Corner(p, r, u, -b, a);

        Corner(p, r, u, -a, -b);
        Corner(p, r, u, -b, -a);
        Corner(p, r, u, -b, a);
        Corner(p, r, u, -a, b);

        Corner(p, r, u, b, -a);
        Corner(p, r, u, a, -b);
        Corner(p, r, u, a, b);
        Corner(p, r, u, b, a);
    }

    /// <summary>A point of the glow at (x, y) of its square (-1 to 1 each way), with the sprite's place there.</summary>
    private static void Corner(Vector3 p, Vector3 r, Vector3 u, float x, float y)
    {
        var at = p + r * x + u * y;
        Rlgl.TexCoord2f((x + 1) / 2, (1 - y) / 2);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
