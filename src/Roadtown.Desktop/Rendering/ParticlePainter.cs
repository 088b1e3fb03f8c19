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
/// particles are not sorted (the sprites are soft enough that the order does not show). A puff large on the screen
/// is drawn as an octagon round the ring past which its sprite, at its strength, changes nothing
/// (<see cref="SpriteReach"/>): a fading puff, the largest, fills far fewer pixels than its square.
/// </summary>
internal sealed class ParticlePainter
{
    private static readonly Lazy<(SpriteReach Smoke, SpriteReach Glow)> Reaches = new(() =>
    {
        var sheet = ParticleSprites.Paint();
        int cell = sheet.Size / 2;
        return (new SpriteReach(sheet, 0, cell), new SpriteReach(sheet, cell, cell));
    });

    private int _vertices;

    public int Drawn { get; private set; }

    /// <summary>Draw calls the last frame's particles took (0 or 1, more only past the batch's size).</summary>
    public int Batches { get; private set; }

    /// <summary>The share of the puffs the last frame drew (1 unless they would have filled more than the budget).</summary>
    public float Share { get; private set; } = 1f;

    /// <param name="heightPixels">The view's height on the screen, for the pixels the puffs fill.</param>
    public void Draw(IReadOnlyList<ParticleEmitter> emitters, in ViewParameters view, in Frustum frustum, Texture2D sprites, int heightPixels, float keep = 1f)
    {
        Drawn = 0;
        Batches = 0;
        _vertices = 0;
        Share = 1f;
        if (!AnyInView(emitters, frustum)) return;
        var fill = new Footprint(view, heightPixels);
        Share = ParticleBudget.Share(Filled(emitters, frustum, view.Position, fill, keep), fill.Screen);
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
        Batches = _vertices == 0 ? 0 : 1 + (_vertices - 1) / ParticleSprites.BatchVertices;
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
            float light = additive ? keep : 1f;
            var reach = additive ? Reaches.Value.Glow : Reaches.Value.Smoke;
            float drawn = ParticleBudget.Drawn(Share);
            var particles = e.Particles;
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                float weight = ParticleBudget.Weight(Share, ParticleBudget.Key(p.Angle));
                if (weight <= 0f) continue;
                var c = e.ColorOf(p);
                float half = e.SizeOf(p) * 0.5f;
                float distance = Vector3.Distance(p.Position, eye);
                float a = Math.Clamp(c.A, 0f, 1f) * NearFade(distance, half);
                if (a <= 0.004f) continue;
                // the puffs drawn make up for those left out: thicker smoke, brighter fire
                a = additive ? MathF.Min(1f, a / drawn) * weight : ParticleBudget.Cover(a, drawn) * weight;
                float shade = a * light;
                // the most a fully covering texel changes a channel: smoke by its cover, fire by its light
                float shows = Reach(reach, additive ? MathF.Max(c.R, MathF.Max(c.G, c.B)) * shade : a, half, distance);
                if (shows <= 0f) continue;
                // premultiplied: smoke keeps its cover in alpha, fire adds its light with none
                Rlgl.Color4f(c.R * shade, c.G * shade, c.B * shade, additive ? 0f : a);
                var (sin, cos) = MathF.SinCos(p.AngleNow);
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                var at = p.Position;
                if (shows >= 1f) Square(at, r, u, u0);
                else Octagon(at, r, u, u0, shows);
                _vertices += shows >= 1f ? 4 : 12;
                Drawn++;
            }
        }
    }

    /// <summary>The pixels the puffs in view would fill, each at most the whole screen.</summary>
    private static float Filled(IReadOnlyList<ParticleEmitter> emitters, in Frustum frustum, Vector3 eye, in Footprint fill, float keep)
    {
        float total = 0f;
        var smoke = Reaches.Value.Smoke;
        var glow = Reaches.Value.Glow;
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!Visible(e, frustum)) continue;
            var reach = e.Additive ? glow : smoke;
            var particles = e.Particles;
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                var c = e.ColorOf(p);
                float half = e.SizeOf(p) * 0.5f;
                float a = Math.Clamp(c.A, 0f, 1f) * NearFade(Vector3.Distance(p.Position, eye), half);
                if (a <= 0.004f) continue;
                float shows = MathF.Min(1f, reach.Reach(e.Additive ? MathF.Max(c.R, MathF.Max(c.G, c.B)) * a * keep : a));
                if (shows > 0f && frustum.IntersectsSphere(p.Position, half * shows)) total += fill.Pixels(p.Position, half * shows);
            }
        }
        return total;
    }

    /// <summary>What a puff of a given radius at a given place fills on the screen, roughly: its square, clipped to the screen.</summary>
    private readonly struct Footprint
    {
        private readonly Vector3 _eye;
        private readonly Vector3 _forward;
        private readonly Vector3 _right;
        private readonly Vector3 _up;
        private readonly float _focal;
        private readonly float _perMetre;
        private readonly float _width;
        private readonly float _height;
        private readonly bool _orthographic;

        public Footprint(in ViewParameters view, int heightPixels)
        {
            _eye = view.Position;
            _forward = view.Forward;
            _right = view.Right;
            _up = view.Up;
            _orthographic = view.Orthographic;
            _focal = heightPixels / 2f / MathF.Tan(view.FieldOfViewDegrees * MathF.PI / 360f);
            _perMetre = heightPixels / (2f * MathF.Max(view.OrthographicSize, 0.01f));
            _height = heightPixels;
            _width = heightPixels * view.Aspect;
        }

        public float Screen => _width * _height;

        public float Pixels(Vector3 at, float radius)
        {
            var rel = at - _eye;
            // a puff reaching the eye's plane is taken as near as its own size
            float perMetre = _orthographic ? _perMetre : _focal / MathF.Max(Vector3.Dot(rel, _forward), MathF.Max(radius, 0.1f));
            float x = _width / 2 + Vector3.Dot(rel, _right) * perMetre, y = _height / 2 - Vector3.Dot(rel, _up) * perMetre;
            float half = radius * perMetre;
            float w = MathF.Min(x + half, _width) - MathF.Max(x - half, 0f);
            float h = MathF.Min(y + half, _height) - MathF.Max(y - half, 0f);
            return w > 0f && h > 0f ? w * h : 0f;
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

    /// <summary>
    /// How far out (in half-widths) a puff of <paramref name="strength"/> is drawn: 1 or more for its whole square,
    /// which a puff small on the screen always takes (four points cost less than what its corners fill), 0 for none.
    /// </summary>
    private static float Reach(SpriteReach reach, float strength, float half, float distance)
    {
        float r = reach.Reach(strength);
        return r > 0f && half < distance * SmallOnScreen ? 1f : r;
    }

    /// <summary>A puff smaller than this share of its distance (about 20 pixels across at 720 lines) is drawn as its square.</summary>
    public const float SmallOnScreen = 0.016f;

    private static void Square(Vector3 at, Vector3 r, Vector3 u, float u0)
    {
        Corner(at, r, u, u0, -1, -1);
        Corner(at, r, u, u0, 1, -1);
        Corner(at, r, u, u0, 1, 1);
        Corner(at, r, u, u0, -1, 1);
    }

    /// <summary>The octagon round the circle of <paramref name="reach"/> (under 1) half-widths, in three quads.</summary>
    private static void Octagon(Vector3 at, Vector3 r, Vector3 u, float u0, float reach)
    {
        float a = reach, b = reach * 0.41421356f; // tan 22.5°
        Corner(at, r, u, u0, -b, -a);
        Corner(at, r, u, u0, b, -a);
        Corner(at, r, u, u0, b, a);
        Corner(at, r, u, u0, -b, a);

        Corner(at, r, u, u0, -a, -b);
        Corner(at, r, u, u0, -b, -a);
        Corner(at, r, u, u0, -b, a);
        Corner(at, r, u, u0, -a, b);

        Corner(at, r, u, u0, b, -a);
        Corner(at, r, u, u0, a, -b);
        Corner(at, r, u, u0, a, b);
        Corner(at, r, u, u0, b, a);
    }

    /// <summary>The point (x, y) of a puff's square (-1 to 1 each way, y up) with its place on the sprite.</summary>
    private static void Corner(Vector3 at, Vector3 r, Vector3 u, float u0, float x, float y)
    {
        var p = at + r * x + u * y;
        Rlgl.TexCoord2f(u0 + (x + 1) / 2 * ParticleSprites.CellWidth, (1 - y) / 2);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
