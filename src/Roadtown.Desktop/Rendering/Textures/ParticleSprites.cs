namespace Roadtown.Desktop.Rendering.Textures;

/// <summary>
/// The particles' sprite sheet, painted once: the left half a lumpy puff of smoke (a soft round edge broken by a few
/// octaves of value noise), the right half a fire glow (a hot core in a soft halo). Colours are premultiplied by
/// their alpha (white × coverage), so the painter draws smoke and fire with one premultiplied blend.
/// </summary>
public static class ParticleSprites
{
    public const int Size = 128;

    /// <summary>Where each sprite starts across the sheet, and how wide it is, as texture coordinates.</summary>
    public const float SmokeU = 0f;
    public const float GlowU = 0.5f;
    public const float CellWidth = 0.5f;

    /// <summary>Vertices the window library's draw batch holds (its default: 8192 quads).</summary>
    public const int BatchVertices = 8192 * 4;

    public static Pixels Paint()
    {
        var p = new Pixels(Size);
        int half = Size / 2;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // cell coordinates -1..1 across and down (each cell is half the sheet wide and all of it tall)
                float cx = ((x % half) + 0.5f) / half * 2f - 1f;
                float cy = (y + 0.5f) / Size * 2f - 1f;
                float a = x < half ? Smoke(x, y, cx, cy) : Glow(cx, cy);
                p.Set(x, y, a, a, a, a);
            }
        }
        return p;
    }

    private static float Smoke(int x, int y, float cx, float cy)
    {
        float d = MathF.Sqrt(cx * cx + cy * cy);
        float lumps = 0f, weight = 0f, scale = 1f;
        for (int octave = 0; octave < 3; octave++)
        {
            lumps += SmoothNoise(x * scale / 10f, y * scale / 20f, octave) / scale;
            weight += 1f / scale;
            scale *= 2f;
        }
        lumps /= weight;
        // the edge wanders with the lumps, the inside is thicker where they are
        float edge = 1f - SmoothStep(0.35f, 0.95f, d + (lumps - 0.5f) * 0.45f);
        // and never reaches the sprite's square edge
        edge *= 1f - SmoothStep(0.82f, 0.98f, d);
        return Math.Clamp(edge * (0.55f + 0.45f * lumps), 0f, 1f);
    }

    private static float Glow(float cx, float cy)
    {
        float d = MathF.Sqrt(cx * cx + cy * cy);
        float core = MathF.Max(0f, 1f - d * 2.2f);
        float halo = MathF.Pow(MathF.Max(0f, 1f - d), 2.4f);
        return Math.Clamp(core * core + halo * 0.7f, 0f, 1f);
    }

    /// <summary>Value noise smoothed between whole-number points, 0..1.</summary>
    private static float SmoothNoise(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = SmoothStep(0f, 1f, x - x0), fy = SmoothStep(0f, 1f, y - y0);
        float a = TexturePainter.Noise(x0, y0, seed + 11), b = TexturePainter.Noise(x0 + 1, y0, seed + 11);
        float c = TexturePainter.Noise(x0, y0 + 1, seed + 11), e = TexturePainter.Noise(x0 + 1, y0 + 1, seed + 11);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + e) * fx * fy;
    }

    private static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
