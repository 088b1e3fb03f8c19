/*
 * Checks the numbering of surface styles, the defines each style puts into its shader sources, and
 * the choice of surface kind. A style is a kind plus a pixel fog flag, while the kind follows from
 * three facts: textured, glowing at night, and night now. The tests compare values and source text
 * and open no graphics context.
 */
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class SurfaceStyleTests
{
    [Fact]
    public void Every_style_has_its_own_index_and_comes_back_from_it()
    {
        var styles = Enumerable.Range(0, SurfaceStyle.Count).Select(SurfaceStyle.FromIndex).ToList();
        // Distinct shows that no two indexes give equal styles; the next check closes the round
        // trip through Index.
        Assert.Equal(SurfaceStyle.Count, styles.Distinct().Count());
        Assert.All(styles, s => Assert.Equal(s, SurfaceStyle.FromIndex(s.Index)));
    }

    [Theory]
    [InlineData(SurfaceKind.Plain, false, new string[0])]
    [InlineData(SurfaceKind.Textured, true, new[] { "TEXTURED", "PIXEL_FOG" })]
    [InlineData(SurfaceKind.LitWindows, false, new[] { "TEXTURED", "WINDOWS" })]
    [InlineData(SurfaceKind.NightGlow, true, new[] { "NIGHT_GLOW", "PIXEL_FOG" })]
    public void Each_style_compiles_only_the_parts_it_needs(SurfaceKind kind, bool pixelFog, string[] defines)
    {
        var style = new SurfaceStyle(kind, pixelFog);
        foreach (var source in new[] { SurfaceShaderSource.Vertex(style), SurfaceShaderSource.Fragment(style) })
        {
            // GLSL wants the version directive ahead of other code, so the defines have to follow
            // it.
            Assert.StartsWith("#version 330", source, StringComparison.Ordinal);
            foreach (var name in new[] { "TEXTURED", "WINDOWS", "NIGHT_GLOW", "PIXEL_FOG" })
            {
                // Checked both ways: a missing define fails the case, and so does an unwanted one.
                Assert.Equal(defines.Contains(name), source.Contains("#define " + name, StringComparison.Ordinal));
            }
        }
    }

    [Theory]
    [InlineData(false, false, false, SurfaceKind.Plain)]
    [InlineData(false, true, false, SurfaceKind.Plain)]
    [InlineData(false, false, true, SurfaceKind.Plain)]
    [InlineData(false, true, true, SurfaceKind.NightGlow)]
    [InlineData(true, false, false, SurfaceKind.Textured)]
    [InlineData(true, true, false, SurfaceKind.Textured)]
    [InlineData(true, false, true, SurfaceKind.Textured)]
    [InlineData(true, true, true, SurfaceKind.LitWindows)]
    public void What_glows_takes_its_own_shader_only_by_night(bool textured, bool glowsAtNight, bool night, SurfaceKind kind)
    {
        // The eight rows cover all combinations of the three flags.
        Assert.Equal(kind, SurfaceShaders.KindFor(textured, glowsAtNight, night));
    }
}
