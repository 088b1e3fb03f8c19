/*
 * Checks that textures painted by name are repeatable, have a pattern, and mark what glows at
 * night in their alpha bytes. The names come from the painter's own list, so a name added there
 * gets a test case with no change here.
 */
using Roadtown.Desktop.Rendering.Textures;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class TexturePainterTests
{
    public static TheoryData<string> Names => new(TexturePainter.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_named_texture_has_a_pattern_and_repeats_the_same_way(string name)
    {
        var a = TexturePainter.Paint(name, 64);
        var b = TexturePainter.Paint(name, 64);
        Assert.Equal(a.Data, b.Data);
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                var p = a.Get(x, y);
                colours.Add((p.R, p.G, p.B));
            }
        }
        // Alpha is left out of the set, so a texture that varies only in alpha still counts as
        // flat.
        Assert.True(colours.Count >= 2, $"{name} is a single flat colour");
    }

    [Fact]
    public void Only_window_panes_are_marked_to_glow_at_night()
    {
        var facade = TexturePainter.Paint("windows", 128);
        // Pixels take four bytes with alpha last, so pixel 2 has its alpha at byte 11.
        var alphas = Enumerable.Range(0, 128 * 128).Select(i => facade.Data[i * 4 + 3]).ToList();
        Assert.Contains((byte)0, alphas);
        Assert.Contains((byte)255, alphas);
        var road = TexturePainter.Paint("road", 64);
        Assert.All(Enumerable.Range(0, 64 * 64), i => Assert.Equal(255, road.Data[i * 4 + 3]));
    }

    [Theory]
    [InlineData("marble")]
    [InlineData("")]
    public void Unknown_names_are_refused(string name)
    {
        Assert.False(TexturePainter.IsKnown(name));
        // Throws accepts this exact exception type only, not a subclass.
        Assert.Throws<ArgumentException>(() => TexturePainter.Paint(name));
    }
}
