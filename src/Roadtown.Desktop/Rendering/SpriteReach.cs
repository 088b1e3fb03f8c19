using Roadtown.Desktop.Rendering.Textures;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// How far from its middle a soft sprite still shows when drawn at a given strength, worked out from its texels: a
/// faint puff's rim adds less than half a step of an 8-bit channel, which the framebuffer rounds away, so nothing
/// past that ring needs to be drawn. Distances are in half-widths of the sprite's square (1 reaches the middle of
/// its edges, √2 its corners).
/// </summary>
internal sealed class SpriteReach
{
    /// <summary>Less than this (of 1) changes no 8-bit channel: the blend rounds it away.</summary>
    public const float Faintest = 0.5f / 255f;

    /// <summary>Steps of strength the reach is kept for; a strength between two takes the higher one's reach.</summary>
    public const int Levels = 64;

    private readonly float[] _reach = new float[Levels + 1];

    /// <param name="sheet">The sprite sheet.</param>
    /// <param name="left">The sprite cell's first column of texels.</param>
    /// <param name="width">The cell's width in texels; it runs the sheet's full height.</param>
    public SpriteReach(Pixels sheet, int left, int width)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        int bins = (int)MathF.Ceiling(MathF.Sqrt(2f) * width) + 1;
        var ring = new float[bins];
        for (int y = 0; y < sheet.Size; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float cx = (x + 0.5f) / width * 2f - 1f, cy = (y + 0.5f) / sheet.Size * 2f - 1f;
                int bin = Math.Min(bins - 1, (int)(MathF.Sqrt(cx * cx + cy * cy) * width));
                ring[bin] = MathF.Max(ring[bin], sheet.Get(left + x, y).A / 255f);
            }
        }
        // a filtered sample mixes texels up to about a texel and a half away
        float blur = 1.5f * 2f / Math.Min(width, sheet.Size);
        for (int level = 0; level <= Levels; level++)
        {
            float strength = (float)level / Levels;
            int outer = -1;
            for (int b = bins - 1; b >= 0 && outer < 0; b--)
            {
                if (ring[b] * strength >= Faintest) outer = b;
            }
            _reach[level] = outer < 0 ? 0f : (outer + 1f) / width + blur;
        }
    }

    /// <summary>
    /// The distance past which the sprite drawn at <paramref name="strength"/> (the most it can change a channel, 0 to 1)
    /// changes nothing; 0 when it changes nothing anywhere.
    /// </summary>
    public float Reach(float strength)
    {
        if (!(strength > 0f)) return 0f;
        int level = (int)MathF.Ceiling(MathF.Min(strength, 1f) * Levels);
        return _reach[level];
    }
}
