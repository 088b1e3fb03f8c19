namespace Roadtown.Desktop.Rendering.Textures;

/// <summary>
/// Paints the named surface textures materials ask for. Colours are light so that the material's own colour
/// tints them. Alpha marks what glows at night on surfaces that glow (the panes of "windows"); elsewhere it is 1.
/// </summary>
public static class TexturePainter
{
    public const int DefaultSize = 128;

    public static IReadOnlyList<string> Names { get; } = new[] { "windows", "road", "stripes", "checker", "asphalt", "grass", "water", "brick", "chevrons" };

    public static bool IsKnown(string? name) => name != null && Names.Contains(name, StringComparer.Ordinal);

    public static Pixels Paint(string name, int size = DefaultSize)
    {
        var p = new Pixels(size);
        Action<Pixels, int, int, float, float> painter = name switch
        {
            "windows" => Windows,
            "road" => Road,
            "stripes" => Stripes,
            "checker" => Checker,
            "asphalt" => Asphalt,
            "grass" => Grass,
            "water" => Water,
            "brick" => Brick,
            "chevrons" => Chevrons,
            _ => throw new ArgumentException($"There is no texture named '{name}'.", nameof(name)),
        };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) painter(p, x, y, (x + 0.5f) / size, (y + 0.5f) / size);
        }
        return p;
    }

    /// <summary>Repeatable value noise in 0..1.</summary>
    public static float Noise(int x, int y, int seed = 0)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFF) / 65535f;
        }
    }

    // A facade tile with 2×2 windows: wall, frame and glass; the glass is marked to glow at night.
    private static void Windows(Pixels p, int x, int y, float u, float v)
    {
        float cu = u * 2 % 1f, cv = v * 2 % 1f;
        bool pane = cu > 0.18f && cu < 0.82f && cv > 0.2f && cv < 0.78f;
        bool frame = !pane && cu > 0.14f && cu < 0.86f && cv > 0.16f && cv < 0.82f;
        float n = Noise(x, y) * 0.05f;
        if (pane)
        {
            float sheen = 0.12f * (1f - cv) + (cu + cv > 1.05f ? 0.05f : 0f);
            int cell = (int)(u * 2) + (int)(v * 2) * 2;
            float lit = Noise(cell, 7) > 0.35f ? 1f : 0.25f;
            p.Set(x, y, 0.25f + sheen + n, 0.33f + sheen + n, 0.45f + sheen + n, lit);
        }
        else if (frame)
        {
            p.Set(x, y, 0.55f, 0.56f, 0.58f, 0f);
        }
        else
        {
            float ledge = cv > 0.84f && cv < 0.9f ? -0.12f : 0f;
            p.Set(x, y, 0.92f + ledge - n, 0.9f + ledge - n, 0.86f + ledge - n, 0f);
        }
    }

    // Asphalt across u, running along v: white edge lines and a dashed centre line.
    private static void Road(Pixels p, int x, int y, float u, float v)
    {
        float g = 0.3f + Noise(x, y, 1) * 0.06f;
        bool edge = (u > 0.04f && u < 0.07f) || (u > 0.93f && u < 0.96f);
        bool centre = MathF.Abs(u - 0.5f) < 0.018f && v % 0.5f < 0.3f;
        if (edge || centre) p.Set(x, y, 0.95f, 0.95f, 0.9f);
        else p.Set(x, y, g, g, g + 0.01f);
    }

    private static void Stripes(Pixels p, int x, int y, float u, float v)
    {
        bool light = (int)((u + v) * 4) % 2 == 0;
        float k = light ? 1f : 0.35f;
        p.Set(x, y, k, k, k);
    }

    // Two frames side by side of light arrows ">" on near-black: the right frame is the left one moved half an arrow
    // on, so a board showing one half at a time, stepped by half the strip, marches its arrows along.
    private static void Chevrons(Pixels p, int x, int y, float u, float v)
    {
        const float spacing = 1f / 3f;
        float frameU = u < 0.5f ? u * 2f : (u - 0.5f) * 2f + spacing / 2f;
        float along = frameU % spacing / spacing;
        float tip = 0.55f * (1f - MathF.Abs(v - 0.5f) * 2f);
        bool arrow = MathF.Abs(along - 0.15f - tip) < 0.17f && v > 0.12f && v < 0.88f;
        float k = arrow ? 0.97f : 0.07f;
        p.Set(x, y, k, k, k);
    }

    private static void Checker(Pixels p, int x, int y, float u, float v)
    {
        bool white = ((int)(u * 8) + (int)(v * 8)) % 2 == 0;
        float k = white ? 0.97f : 0.08f;
        p.Set(x, y, k, k, k);
    }

    private static void Asphalt(Pixels p, int x, int y, float u, float v)
    {
        float g = 0.34f + Noise(x, y, 2) * 0.1f - (Noise(x / 8, y / 8, 3) > 0.85f ? 0.04f : 0f);
        p.Set(x, y, g, g, g + 0.01f);
    }

    private static void Grass(Pixels p, int x, int y, float u, float v)
    {
        float n = Noise(x, y, 4), patch = Noise(x / 16, y / 16, 5);
        p.Set(x, y, 0.42f + n * 0.12f + patch * 0.08f, 0.72f + n * 0.2f, 0.3f + n * 0.08f);
    }

    private static void Water(Pixels p, int x, int y, float u, float v)
    {
        float wave = MathF.Sin((u * 3 + v * 2) * MathF.Tau) * 0.5f + MathF.Sin((u * 5 - v * 4) * MathF.Tau) * 0.25f;
        p.Set(x, y, 0.3f + wave * 0.05f, 0.55f + wave * 0.08f, 0.85f + wave * 0.08f);
    }

    // Eight courses of bricks, each row shifted by half a brick.
    private static void Brick(Pixels p, int x, int y, float u, float v)
    {
        float row = v * 8;
        float shift = (int)row % 2 == 0 ? 0f : 0.5f;
        float col = u * 4 + shift;
        bool mortar = row % 1f < 0.1f || col % 1f < 0.05f;
        if (mortar)
        {
            p.Set(x, y, 0.85f, 0.83f, 0.78f);
            return;
        }
        float tone = Noise((int)col, (int)row, 6) * 0.15f + Noise(x, y, 7) * 0.05f;
        p.Set(x, y, 0.72f + tone, 0.36f + tone * 0.5f, 0.28f + tone * 0.4f);
    }
}
