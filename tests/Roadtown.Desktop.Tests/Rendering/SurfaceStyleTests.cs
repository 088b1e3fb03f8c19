using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class SurfaceStyleTests
{
    [Fact]
    public void Every_style_has_its_own_index_and_comes_back_from_it()
    {
        var styles = Enumerable.Range(0, SurfaceStyle.Count).Select(SurfaceStyle.FromIndex).ToList();
        Assert.Equal(SurfaceStyle.Count, styles.Distinct().Count());
        Assert.All(styles, s => Assert.Equal(s, SurfaceStyle.FromIndex(s.Index)));
    }

    [Theory]
    [InlineData(SurfaceKind.Plain, false, new string[0])]
    [InlineData(SurfaceKind.Textured, true, new[] { "TEXTURED", "PIXEL_FOG" })]
    [InlineData(SurfaceKind.LitWindows, false, new[] { "TEXTURED", "WINDOWS" })]
    public void Each_style_compiles_only_the_parts_it_needs(SurfaceKind kind, bool pixelFog, string[] defines)
    {
        var style = new SurfaceStyle(kind, pixelFog);
        foreach (var source in new[] { SurfaceShaderSource.Vertex(style), SurfaceShaderSource.Fragment(style) })
        {
            Assert.StartsWith("#version 330", source, StringComparison.Ordinal);
            foreach (var name in new[] { "TEXTURED", "WINDOWS", "PIXEL_FOG" })
            {
                Assert.Equal(defines.Contains(name), source.Contains("#define " + name, StringComparison.Ordinal));
            }
        }
    }
}
