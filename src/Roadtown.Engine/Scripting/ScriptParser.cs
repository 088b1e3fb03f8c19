using System.Text;

namespace Roadtown.Engine.Scripting;

/// <summary>
/// Splits a script into lines of words; '#' starts a comment outside quotes. Lines may end in LF, CRLF or a lone CR,
/// and a byte order mark at the start is ignored.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptLine> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<ScriptLine>();
        var raw = text.TrimStart('\uFEFF').Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n', '\r');
        for (int i = 0; i < raw.Length; i++)
        {
            var words = Split(raw[i], i + 1);
            if (words.Count > 0) lines.Add(new ScriptLine(i + 1, raw[i].Trim(), words));
        }
        return lines;
    }

    private static List<string> Split(string line, int number)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        bool quoted = false, inWord = false;
        foreach (char ch in line)
        {
            if (quoted)
            {
                if (ch == '"') { quoted = false; continue; }
                current.Append(ch);
                continue;
            }
            if (ch == '#') break;
            if (ch == '"') { quoted = true; inWord = true; continue; }
            if (char.IsWhiteSpace(ch))
            {
                if (inWord) { words.Add(current.ToString()); current.Clear(); inWord = false; }
                continue;
            }
            current.Append(ch);
            inWord = true;
        }
        if (quoted) throw new ScriptError(number, "a quoted word is not closed");
        if (inWord) words.Add(current.ToString());
        return words;
    }
}
