namespace Roadtown.Desktop.Ui;

/// <summary>Breaks a label into lines that fit a width: at its own line breaks, then between words.</summary>
public static class TextLayout
{
    /// <summary>The smallest size text is shrunk to.</summary>
    public const float MinSize = 6f;

    /// <summary>
    /// The size at which the widest word of <paramref name="text"/> fits <paramref name="maxWidth"/>: the given size
    /// when it already does, else smaller in proportion (a word that cannot be broken would run out of its box:
    /// a long translation on a button). <paramref name="measureAtSize"/> measures at <paramref name="size"/>.
    /// </summary>
    public static float FitSize(string text, float maxWidth, float size, Func<string, float> measureAtSize)
    {
        ArgumentNullException.ThrowIfNull(measureAtSize);
        if (string.IsNullOrEmpty(text) || maxWidth <= 0) return size;
        float widest = 0;
        foreach (var word in text.Split(WordBreaks, StringSplitOptions.RemoveEmptyEntries)) widest = MathF.Max(widest, measureAtSize(word));
        if (widest <= maxWidth) return size;
        // a little under the proportion: measured widths do not shrink exactly with the size
        return MathF.Max(MinSize, size * maxWidth / widest * 0.97f);
    }

    private static readonly char[] WordBreaks = { ' ', '\n', '\r' };

    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
