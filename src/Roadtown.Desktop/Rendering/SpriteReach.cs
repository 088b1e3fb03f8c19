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

    // per ring of texels (one texel wide) the most any texel at that ring or further out covers: never rising outwards
    private readonly float[] _outward;
    private readonly int _width;
    private readonly float _blur;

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
        for (int b = bins - 2; b >= 0; b--) ring[b] = MathF.Max(ring[b], ring[b + 1]);
        _outward = ring;
        _width = width;
        // a filtered sample mixes texels up to about a texel and a half away
        _blur = 1.5f * 2f / Math.Min(width, sheet.Size);
    }

    /// <summary>
    /// The distance past which the sprite drawn at <paramref name="strength"/> (the most it can change a channel, 0 to 1)
    /// changes nothing; 0 when it changes nothing anywhere.
    /// </summary>
    public float Reach(float strength)
    {
        if (!(strength > 0f)) return 0f;
        float least = Faintest / strength;
        if (_outward[0] < least) return 0f;
        // the last ring whose texels (or some further out) still show
        int lo = 0, hi = _outward.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_outward[mid] >= least) lo = mid;
            else hi = mid - 1;
        }
        return (lo + 1f) / _width + _blur;
    }
}
