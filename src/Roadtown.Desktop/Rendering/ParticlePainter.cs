using System.Numerics;
using Raylib_cs;
using Roadtown.Desktop.Rendering.Textures;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Particles as camera-facing sprites, every one of them in a single batched draw after the solid scene, tested
/// against its depth but not writing it. The sprites come from one sheet (<see cref="ParticleSprites"/>: a lumpy
/// smoke puff and a soft fire glow, premultiplied), drawn with premultiplied blending, so smoke laid over the picture
/// (alpha) and fire added to it as light (alpha 0) share one blend state and one texture. Each sprite is turned by
/// its particle's own angle, so a cloud is not a row of equal discs. Emitters out of view are skipped whole;
/// particles are not sorted (the sprites are soft enough that the order does not show).
/// </summary>
internal sealed class ParticlePainter
{
    public int Drawn { get; private set; }

    /// <summary>Draw calls the last frame's particles took (0 or 1, more only past the batch's size).</summary>
    public int Batches { get; private set; }

    public void Draw(IReadOnlyList<ParticleEmitter> emitters, in ViewParameters view, in Frustum frustum, Texture2D sprites, float keep = 1f)
    {
        Drawn = 0;
        Batches = 0;
        if (!AnyInView(emitters, frustum)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(sprites.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var right = view.Right;
        var up = view.Up;
        // smoke first, then the fire's light on top of it, all in the one batch
        var eye = view.Position;
        Emit(emitters, frustum, eye, right, up, additive: false, keep);
        Emit(emitters, frustum, eye, right, up, additive: true, keep);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Batches = Drawn == 0 ? 0 : 1 + (Drawn * 4 - 1) / ParticleSprites.BatchVertices;
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void Emit(IReadOnlyList<ParticleEmitter> emitters, in Frustum frustum, Vector3 eye, Vector3 right, Vector3 up, bool additive, float keep)
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.Additive != additive || !Visible(e, frustum)) continue;
            float u0 = additive ? ParticleSprites.GlowU : ParticleSprites.SmokeU;
            float u1 = u0 + ParticleSprites.CellWidth;
            float light = additive ? keep : 1f;
            var particles = e.Particles;
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                var c = e.ColorOf(p);
                float half = e.SizeOf(p) * 0.5f;
                float a = Math.Clamp(c.A, 0f, 1f) * NearFade(Vector3.Distance(p.Position, eye), half);
                if (a <= 0.004f) continue;
                float shade = a * light;
                // premultiplied: smoke keeps its cover in alpha, fire adds its light with none
                Rlgl.Color4f(c.R * shade, c.G * shade, c.B * shade, additive ? 0f : a);
                var (sin, cos) = MathF.SinCos(p.AngleNow);
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                var at = p.Position;
                Corner(at - r - u, u0, 1);
                Corner(at + r - u, u1, 1);
                Corner(at + r + u, u1, 0);
                Corner(at - r + u, u0, 0);
                Drawn++;
            }
        }
    }

    /// <summary>A puff the eye is in, or nearly, fades away instead of veiling the whole picture.</summary>
    public static float NearFade(float distance, float halfSize) =>
        halfSize <= 0f ? 1f : Math.Clamp((distance - halfSize) / (2f * halfSize), 0f, 1f);

    private static bool AnyInView(IReadOnlyList<ParticleEmitter> emitters, in Frustum frustum)
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            if (Visible(emitters[i], frustum)) return true;
        }
        return false;
    }

    private static bool Visible(ParticleEmitter e, in Frustum frustum) =>
        e.Count > 0 && e.IsActiveAndEnabled && frustum.IntersectsSphere(e.Transform.Position, e.BoundingRadius);

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
