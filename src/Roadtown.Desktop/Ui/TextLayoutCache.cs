using System.Runtime.CompilerServices;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// Keeps each label's size (shrunk when a word would not fit, <see cref="TextLayout.FitSize"/>), broken lines and
/// their widths until its text, size or width changes; entries go with their labels.
/// </summary>
internal sealed class TextLayoutCache
{
    private readonly ConditionalWeakTable<Text, Entry> _entries = new();

    /// <param name="measure">The width of a text at a size.</param>
    /// <param name="fittedSize">The size to draw the lines at.</param>
    public IReadOnlyList<TextLine> Lines(Text text, float maxWidth, float size, Func<string, float, float> measure, out float fittedSize)
    {
        var e = _entries.GetValue(text, static _ => new Entry());
        if (e.Value != text.Value || e.MaxWidth != maxWidth || e.Size != size) Layout(e, text.Value, maxWidth, size, measure);
        fittedSize = e.Fitted;
        return e.Lines;
    }

    // On its own, so the lambdas' captured state is made only when a label is laid out again, not on every look-up.
    private static void Layout(Entry e, string value, float maxWidth, float size, Func<string, float, float> measure)
    {
        e.Value = value;
        e.MaxWidth = maxWidth;
        e.Size = size;
        float fitted = TextLayout.FitSize(value, maxWidth, size, s => measure(s, size));
        e.Fitted = fitted;
        e.Lines = TextLayout.Wrap(value, maxWidth, s => measure(s, fitted)).Select(l => new TextLine(l, measure(l, fitted))).ToArray();
    }

    private sealed class Entry
    {
        public string? Value { get; set; }
        public float MaxWidth { get; set; }
        public float Size { get; set; }
        public float Fitted { get; set; }
        public TextLine[] Lines { get; set; } = Array.Empty<TextLine>();
    }
}
