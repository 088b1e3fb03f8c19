namespace Roadtown.Engine.Scripting;

/// <summary>One command of a script with its words (quotes keep spaces inside a word).</summary>
public sealed record ScriptLine(int Number, string Text, IReadOnlyList<string> Words)
{
    public string Command => Words[0].ToLowerInvariant();

    /// <summary>Everything after the first <paramref name="skip"/> words, as written.</summary>
    public string Rest(int skip) => string.Join(' ', Words.Skip(skip));
}
