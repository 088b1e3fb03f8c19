/*
 * Checks that a see-through box over the whole window is found in a list of UI draw items, and
 * that a screen tint gives the same colour as blending such a box. FullScreenDim answers with the
 * index of the box in the list, or -1 when none qualifies.
 */
using Roadtown.Desktop.Rendering;
using Roadtown.Desktop.Ui;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class FoldedDimTests
{
    private const int W = 1280;
    private const int H = 720;

    private static UiDrawItem Box(float x, float y, float w, float h, Color c, float fill = 1) =>
        UiDrawItem.Box(new UiScreenRect(x, y, w, h), 0, UiItemCollector.Pack(c), fill);

    /// <summary>
    /// Each row holds a description, the draw list and the expected index. The first expects 1, as
    /// the dim lies between the button at 0 and the panel at 2. The oversized box runs from -5 to W
    /// + 5, so it still covers the window.
    /// </summary>
    public static TheoryData<string, UiDrawItem[], int> Lists => new()
    {
        { "a dim over everything, after a button and before the panel", new[] { Box(10, 10, 100, 40, Color.White), Box(0, 0, W, H, new Color(0, 0, 0, 0.62f)), Box(300, 200, 600, 300, Color.White) }, 1 },
        { "only part of the window", new[] { Box(0, 0, W / 2f, H, new Color(0, 0, 0, 0.62f)) }, -1 },
        { "opaque: a backdrop, not a dim", new[] { Box(0, 0, W, H, Color.Black) }, -1 },
        { "half filled", new[] { Box(0, 0, W, H, new Color(0, 0, 0, 0.5f), fill: 0.5f) }, -1 },
        { "bigger than the window counts", new[] { Box(-5, -5, W + 10, H + 10, new Color(0, 0, 0, 0.3f)) }, 0 },
        { "nothing", Array.Empty<UiDrawItem>(), -1 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Only_a_see_through_box_over_the_whole_window_is_taken_into_the_scene(string what, UiDrawItem[] items, int expected)
    {
        // Written with True so that a failure prints the row's description.
        Assert.True(expected == UiPainter.FullScreenDim(items, W, H), what);
    }

    [Fact]
    public void A_tint_gives_what_blending_the_dim_over_a_colour_gives()
    {
        var dim = new Color(0.02f, 0.03f, 0.07f);
        var tint = new ScreenTint(dim, 0.62f);
        var under = new Color(0.9f, 0.5f, 0.1f);
        var tinted = tint.Apply(under);
        // The blend is dim * 0.62 + under * 0.38, so red is 0.0124 + 0.342 = 0.3544.
        Assert.Equal(0.02f * 0.62f + 0.9f * 0.38f, tinted.R, 4);
        Assert.Equal(0.07f * 0.62f + 0.1f * 0.38f, tinted.B, 4);
        Assert.Equal(0.38f, tint.Keep, 4);
        Assert.Equal(under, ScreenTint.None.Apply(under));
        Assert.True(ScreenTint.None.IsNone);
    }
}
