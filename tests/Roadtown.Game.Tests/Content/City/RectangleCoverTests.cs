/*
 * Runs RectangleCover.Cover on small letter grids and checks the rectangle count, then checks cell
 * by cell that the rectangles hold each letter once, skip the dots and do not mix letters.
 */
using Roadtown.Content.City.Layout;

namespace Roadtown.Game.Tests.Content.City;

public class RectangleCoverTests
{
    [Theory]
    [InlineData(new[] { "aab", "aab", "ccc" }, 3)]
    [InlineData(new[] { "a.a", "aaa" }, 3)]
    [InlineData(new[] { "...", "..." }, 0)]
    [InlineData(new[] { "abab" }, 4)]
    public void Covers_each_included_cell_exactly_once_with_rectangles_of_one_group(string[] rows, int expected)
    {
        int cols = rows[0].Length;
        // A dot maps to -1, which leaves the cell out; a letter's character code serves as its
        // group.
        int Group(int c, int r) => rows[r][c] == '.' ? -1 : rows[r][c];

        var rects = RectangleCover.Cover(cols, rows.Length, Group);

        Assert.Equal(expected, rects.Count);
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                var holders = rects.Where(x => x.Contains(c, r)).ToList();
                Assert.Equal(rows[r][c] == '.' ? 0 : 1, holders.Count);
                // Compares each cell with the rectangle's own Row and Col cell, so a mixed
                // rectangle fails.
                if (holders.Count == 1) Assert.Equal(rows[r][c], rows[holders[0].Row][holders[0].Col]);
            }
        }
    }
}
