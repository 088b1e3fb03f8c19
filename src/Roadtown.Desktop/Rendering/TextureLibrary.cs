/*
 * Paints each texture in memory, uploads it through Raylib and hands out the GPU handles by name.
 * The constructor does all the painting and uploading, so it needs a live GL context; after that
 * For and TryFor only look handles up. Unload frees what was uploaded here.
 */
using Raylib_cs;
using Roadtown.Desktop.Rendering.Textures;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Rendering;

/// <summary>The named surface textures, painted and uploaded once at start; untextured surfaces use plain white.</summary>
internal sealed class TextureLibrary
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Lookups can repeat for the same surface, so a name is remembered once it has been warned
    /// about.
    /// </summary>
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly ILog _log;

    public TextureLibrary(ILog log)
    {
        _log = log;
        // Wraps the white texture Raylib itself owns, which is why Unload leaves it alone.
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        foreach (var name in TexturePainter.Names) _textures[name] = Upload(TexturePainter.Paint(name));
        Glow = Upload(GlowSprite(64), mipmaps: false);
        Particles = Upload(ParticleSprites.Paint(), mipmaps: false);
    }

    public Texture2D White { get; }

    /// <summary>A soft round spot for light flares.</summary>
    public Texture2D Glow { get; }

    /// <summary>The particles' sprite sheet: smoke and fire, premultiplied.</summary>
    public Texture2D Particles { get; }

    public Texture2D For(string? name)
    {
        // No name is a normal case and gives white without a warning; names are case-sensitive, so
        // "Road" would be unknown.
        if (string.IsNullOrEmpty(name)) return White;
        if (_textures.TryGetValue(name, out var t)) return t;
        if (_reportedUnknown.Add(name)) _log.Warn($"No texture named '{name}'; the surface is drawn plain.");
        return White;
    }

    /// <summary>The texture named <paramref name="name"/>; false (and white) for none or an unknown name, which is reported once.</summary>
    public bool TryFor(string? name, out Texture2D texture)
    {
        texture = For(name);
        return texture.Id != White.Id;
    }

    public void Unload()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(Glow);
        Raylib.UnloadTexture(Particles);
        _textures.Clear();
    }

    private static unsafe Texture2D Upload(Pixels pixels, bool mipmaps = true)
    {
        Texture2D texture;
        // The array is pinned only while Raylib copies it to the GPU; the image borrows managed
        // memory, so it must not be unloaded as an image.
        fixed (byte* data = pixels.Data)
        {
            var image = new Image { Data = data, Width = pixels.Size, Height = pixels.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps)
        {
            // Mipmaps come before the filter, because Raylib picks a minifying filter that uses
            // them only when the texture already has more than one level.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // Surface textures tile past 0..1; sprites clamp so that filtering does not bleed in the
        // opposite edge.
        Raylib.SetTextureWrap(texture, mipmaps ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    private static Pixels GlowSprite(int size)
    {
        var p = new Pixels(size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The core ends at d = 0.3125 and the halo at 1. At d = 0.5 only the halo is left:
                // 0.5^2.2 * 0.75 is about 0.16, stored as 42.
                float core = MathF.Max(0, 1 - d * 3.2f);
                float halo = MathF.Pow(MathF.Max(0, 1 - d), 2.2f);
                float a = Math.Clamp(core + halo * 0.75f, 0, 1);
                p.Set(x, y, 1, 1, 1, a);
            }
        }
        return p;
    }
}
