using Raylib_cs;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Ui;

/// <summary>The interface font: a glyph atlas made at start from a system TrueType font, or Raylib's own font.</summary>
internal sealed class FontLibrary
{
    public const int AtlasSize = 80;
    private readonly bool _loaded;

    public FontLibrary(ILog log)
    {
        var path = FontLocator.Find(Environment.GetEnvironmentVariable);
        if (path != null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Font = font;
                _loaded = true;
                return;
            }
        }
        log.Warn("No TrueType font found for the interface (install fonts-dejavu-core); using the built-in font.");
        Font = Raylib.GetFontDefault();
        IsFallback = true;
    }

    public Font Font { get; }

    public bool IsFallback { get; }

    public float Spacing(float size) => IsFallback ? size / 10f : size * 0.01f;

    public void Unload()
    {
        if (_loaded) Raylib.UnloadFont(Font);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D });
        return list.ToArray();
    }
}
