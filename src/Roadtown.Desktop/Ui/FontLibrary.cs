/*
 * Chooses the interface font once, in the constructor, and holds it until Unload. The path comes
 * from FontLocator, ReadChecked reads the file and puts it through FontFileCheck, and Raylib makes
 * the atlas from those bytes. If a step fails, the reason is logged as a warning and Raylib's
 * built-in font is used. Raylib puts the atlas in a texture, so its window must be open before
 * construction.
 */
using Raylib_cs;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Ui;

/// <summary>The interface font: a glyph atlas made at start from a system TrueType font, or Raylib's own font.</summary>
internal sealed class FontLibrary
{
    /// <summary>
    /// Height in pixels at which glyphs are drawn into the atlas. FontFileCheck scales its glyph
    /// size limit by the same number, so check and load must go on sharing it.
    /// </summary>
    public const int AtlasSize = 80;
    /// <summary>
    /// Set only when this object loaded a font of its own, so that Unload leaves Raylib's built-in
    /// font alone.
    /// </summary>
    private readonly bool _loaded;

    public FontLibrary(ILog log)
    {
        var path = FontLocator.Find(Environment.GetEnvironmentVariable);
        string why = "No TrueType font found for the interface (install fonts-dejavu-core)";
        if (path != null)
        {
            var codepoints = Codepoints();
            var bytes = ReadChecked(path, codepoints, out var problem);
            if (bytes != null)
            {
                // the very bytes that were checked are loaded, so a file changed in between cannot slip past
                var font = Raylib.LoadFontFromMemory(".ttf", bytes, AtlasSize, codepoints, codepoints.Length);
                // A result that shares the built-in font's texture counts as a failed load, since
                // it holds none of the file's glyphs.
                if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                {
                    // Smaller copies of the atlas help text drawn well below 80 pixels. Raylib
                    // changes the texture's record, hence the ref, so this comes before the font
                    // is stored.
                    Raylib.GenTextureMipmaps(ref font.Texture);
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                    Font = font;
                    _loaded = true;
                    return;
                }
                problem = "the window library could not make a glyph atlas of it";
            }
            why = $"The interface font {path} cannot be used: {problem}";
        }
        log.Warn(why + "; using the built-in font.");
        Font = Raylib.GetFontDefault();
        IsFallback = true;
    }

    public Font Font { get; }

    public bool IsFallback { get; }

    /// <summary>
    /// Gap between letters in pixels: text of size 20 gets 2 with the built-in font and 0.2 with a
    /// loaded one.
    /// </summary>
    public float Spacing(float size) => IsFallback ? size / 10f : size * 0.01f;

    public void Unload()
    {
        if (_loaded) Raylib.UnloadFont(Font);
    }

    /// <summary>The font file's bytes when it is a regular file and a sound TrueType font for these characters; else null and the reason.</summary>
    internal static byte[]? ReadChecked(string path, IReadOnlyList<int> codepoints, out string problem)
    {
        if (RegularFile.Problem(path) is { } notAFile)
        {
            problem = "it " + notAFile;
            return null;
        }
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // The size is tested before the array is made, so a huge file costs no memory.
            if (stream.Length > FontFileCheck.MaxBytes)
            {
                problem = $"it is larger than {FontFileCheck.MaxBytes / (1024 * 1024)} MB";
                return null;
            }
            bytes = new byte[stream.Length];
            // Throws an EndOfStreamException if the file got shorter meanwhile; that is an
            // IOException and ends in the catch below.
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read (" + e.Message + ")";
            return null;
        }
        // An empty text stands for no problem, as the out parameter is not nullable.
        problem = FontFileCheck.Problem(bytes, codepoints, AtlasSize) ?? "";
        return problem.Length == 0 ? bytes : null;
    }

    /// <summary>
    /// Characters that get a glyph in the atlas. The same list goes to the check and to Raylib, so
    /// a character added here is checked as well.
    /// </summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        // The upper bounds are exclusive: 32 to 126, then 160 to 383, leaving out the control
        // characters between them.
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D });
        return list.ToArray();
    }
}
