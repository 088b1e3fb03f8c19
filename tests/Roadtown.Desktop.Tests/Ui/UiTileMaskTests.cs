/*
 * Checks that UiTileMask turns marked rectangles into a small set of tile-aligned rectangles that
 * cover the touched tiles. Each test creates a mask with a tile size, gives it the window size
 * through Reset, marks areas and reads the result back through Cover. Reset comes before the marks
 * because it sets the window they are clipped to and clears what was marked earlier.
 */
using Roadtown.Desktop.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class UiTileMaskTests
{
    private static List<UiScreenRect> Cover(UiTileMask mask)
    {
        var rects = new List<UiScreenRect>();
        mask.Rectangles(rects);
        return rects;
    }

    [Theory]
    // inside one tile
    [InlineData(20, 20, 5, 5, 16, 16, 16, 16)]
    // across four tiles: one block
    [InlineData(10, 10, 20, 20, 0, 0, 32, 32)]
    // touching a tile edge exactly does not take the next tile
    [InlineData(16, 16, 16, 16, 16, 16, 16, 16)]
    // past the window's edge: clipped to the window, the last tile only as wide as the window
    [InlineData(90, -10, 50, 30, 80, 0, 20, 32)]
    public void A_rectangle_covers_the_tiles_it_touches(float x, float y, float w, float h, float cx, float cy, float cw, float ch)
    {
        // In the last case x runs from 90 to 140 and is cut at 100, touching the tiles that start
        // at 80 and 96, so the cover is 20 wide. Its y runs from -10 to 20, which takes the first
        // two rows, 32 high.
        var mask = new UiTileMask(16);
        mask.Reset(100, 60);
        mask.Mark(new UiScreenRect(x, y, w, h));
        Assert.Equal(new[] { new UiScreenRect(cx, cy, cw, ch) }, Cover(mask));
    }

    [Fact]
    public void The_whole_window_comes_back_as_one_rectangle()
    {
        var mask = new UiTileMask(16);
        mask.Reset(1280, 720);
        mask.Mark(new UiScreenRect(0, 0, 1280, 720));
        Assert.Equal(new[] { new UiScreenRect(0, 0, 1280, 720) }, Cover(mask));
    }

    [Fact]
    public void Rectangles_never_overlap_and_cover_exactly_the_marked_tiles()
    {
        var mask = new UiTileMask(16);
        mask.Reset(200, 120);
        // The first two marks share the area from (40, 30) to (65, 45), so a tile marked twice
        // must still be covered once.
        mask.Mark(new UiScreenRect(5, 5, 60, 40));
        mask.Mark(new UiScreenRect(40, 30, 100, 50));
        mask.Mark(new UiScreenRect(150, 100, 10, 10));
        var rects = Cover(mask);
        for (int row = 0; row < mask.Rows; row++)
        {
            for (int col = 0; col < mask.Columns; col++)
            {
                // One point just inside each tile is enough when rectangles follow tile edges. It
                // also stays within the clipped last tiles: column 12 starts at 192 and is sampled
                // at 193, under the width of 200.
                float px = col * 16 + 1, py = row * 16 + 1;
                int holding = rects.Count(r => px >= r.X && px < r.Right && py >= r.Y && py < r.Bottom);
                Assert.Equal(mask.IsCovered(col, row) ? 1 : 0, holding);
            }
        }
    }

    [Fact]
    public void Nothing_marked_gives_nothing_and_a_reset_forgets_old_marks()
    {
        var mask = new UiTileMask(16);
        mask.Reset(64, 64);
        mask.Mark(new UiScreenRect(0, 0, 10, 10));
        mask.Mark(new UiScreenRect(5, 5, 0, 10));
        mask.Mark(new UiScreenRect(float.NaN, 0, 10, 10));
        mask.Reset(64, 64);
        Assert.Empty(Cover(mask));
    }

    [Fact]
    public void A_tile_size_below_one_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiTileMask(0));
    }
}
