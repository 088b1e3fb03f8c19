/*
 * Checks word wrapping and the shrinking of text to its box, using simple character widths instead
 * of a font so that results can be worked out by hand.
 */
using Roadtown.Desktop.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class TextLayoutTests
{
    // every character is 10 units wide
    private static float Measure(string s) => s.Length * 10;

    /// <summary>
    /// TAP TO takes 60 units and with CONTINUE 150, so it breaks at 100. A line that fits exactly
    /// stays whole, as A B does at 30, and a width of 0 does not wrap at all.
    /// </summary>
    [Theory]
    [InlineData("PLAY", 100, new[] { "PLAY" })]
    [InlineData("TAP TO CONTINUE", 100, new[] { "TAP TO", "CONTINUE" })]
    [InlineData("ONE\nTWO", 1000, new[] { "ONE", "TWO" })]
    [InlineData("SUPERCALIFRAGILISTIC", 50, new[] { "SUPERCALIFRAGILISTIC" })]
    [InlineData("A B C D", 30, new[] { "A B", "C D" })]
    [InlineData("", 100, new string[0])]
    [InlineData("NO ROOM", 0, new[] { "NO ROOM" })]
    public void Lines_break_between_words_to_fit(string text, float width, string[] expected) =>
        Assert.Equal(expected, TextLayout.Wrap(text, width, Measure));

    /// <summary>
    /// PRIVACIDADE has 11 characters and would fill 55 exactly at size 10; the expected 9.7 lies
    /// slightly below that.
    /// </summary>
    [Theory]
    [InlineData("PLAY", 100, 20, 20)]
    [InlineData("TAP TO CONTINUE", 100, 20, 20)]
    [InlineData("PRIVACIDADE", 55, 20, 9.7)]
    [InlineData("MENU\nPRINCIPAL", 45, 20, 9.7)]
    [InlineData("SUPERCALIFRAGILISTIC", 10, 20, TextLayout.MinSize)]
    [InlineData("", 10, 20, 20)]
    public void Text_shrinks_only_when_a_word_is_wider_than_its_box(string text, float width, float size, float expected)
    {
        // every character is half the size wide
        float fitted = TextLayout.FitSize(text, width, size, s => s.Length * size / 2);
        Assert.Equal(expected, fitted, 1);
        // Wraps again at the fitted size: each line must fit, except at MinSize, where a long word
        // may stick out.
        Assert.All(TextLayout.Wrap(text, width, s => s.Length * fitted / 2), line => Assert.True(line.Length * fitted / 2 <= width || fitted == TextLayout.MinSize, line));
    }
}
