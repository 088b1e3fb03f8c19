using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Particles as camera-facing soft discs, drawn after the solid scene, tested against its depth but not writing it:
/// smoke laid over the picture first, then fire and sparks added as light. Emitters out of view are skipped whole;
/// particles are not sorted (the discs are soft enough that the order does not show).
/// </summary>
internal sealed class ParticlePainter
{
    public int Drawn { get; private set; }

    public void Draw(IReadOnlyList<ParticleEmitter> emitters, in ViewParameters view, in Frustum frustum, Texture2D glow, float keep = 1f)
    {
        Drawn = 0;
        if (emitters.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var right = view.Right;
        var up = view.Up;

        Raylib.BeginBlendMode(BlendMode.Alpha);
        Pass(emitters, frustum, right, up, additive: false, keep, glow);
        Raylib.EndBlendMode();

        Raylib.BeginBlendMode(BlendMode.Additive);
        Pass(emitters, frustum, right, up, additive: true, keep, glow);
        Raylib.EndBlendMode();

        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void Pass(IReadOnlyList<ParticleEmitter> emitters, in Frustum frustum, Vector3 right, Vector3 up, bool additive, float keep, Texture2D glow)
    {
        Rlgl.SetTexture(glow.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.Additive != additive || e.Count == 0 || !e.IsActiveAndEnabled) continue;
            if (!frustum.IntersectsSphere(e.Transform.Position, e.BoundingRadius)) continue;
            var particles = e.Particles;
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                float size = e.SizeOf(p) * 0.5f;
                var c = e.ColorOf(p);
                float light = additive ? keep : 1f;
                Rlgl.Color4f(c.R * light, c.G * light, c.B * light, Math.Clamp(c.A, 0f, 1f));
                var r = right * size;
                var u = up * size;
                var at = p.Position;
                Corner(at - r - u, 0, 1);
                Corner(at + r - u, 1, 1);
                Corner(at + r + u, 1, 0);
                Corner(at - r + u, 0, 0);
                Drawn++;
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
