using System.Runtime.CompilerServices;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>Keeps each label's broken lines and their widths until its text, size or width changes; entries go with their labels.</summary>
internal sealed class TextLayoutCache
{
    private readonly ConditionalWeakTable<Text, Entry> _entries = new();

    public IReadOnlyList<TextLine> Lines(Text text, float maxWidth, float size, Func<string, float> measure)
    {
        var e = _entries.GetValue(text, static _ => new Entry());
        if (e.Value != text.Value || e.MaxWidth != maxWidth || e.Size != size)
        {
            e.Value = text.Value;
            e.MaxWidth = maxWidth;
            e.Size = size;
            e.Lines = TextLayout.Wrap(text.Value, maxWidth, measure).Select(l => new TextLine(l, measure(l))).ToArray();
        }
        return e.Lines;
    }

    private sealed class Entry
    {
        public string? Value { get; set; }
        public float MaxWidth { get; set; }
        public float Size { get; set; }
        public TextLine[] Lines { get; set; } = Array.Empty<TextLine>();
    }
}
