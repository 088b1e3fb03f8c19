using Roadtown.Desktop.Ui;

namespace Roadtown.Desktop.Tests.Ui;

public sealed class TextLayoutTests
{
    // every character is 10 units wide
    private static float Measure(string s) => s.Length * 10;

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
}
