using System.Text;

namespace Roadtown.Desktop.Ui;

/// <summary>One broken line of a label, its measured width, and its text as the window library takes it (UTF-8, zero-ended).</summary>
internal sealed class TextLine
{
    public TextLine(string text, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Width = width;
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Utf8 = bytes;
    }

    public string Text { get; }
    public float Width { get; }
    public ReadOnlyMemory<byte> Utf8 { get; }
}
