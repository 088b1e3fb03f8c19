namespace Roadtown.Engine.Scripting;

/// <summary>
/// One command of the scenario scripts: the word or words that name it ("wait", "expect scene"), how it is written,
/// how many words a line of it has (its own words included), what is checked before the script runs and what it
/// does when its line comes. A new command is one more of these in the runner's table.
/// </summary>
internal sealed record ScriptCommand(string Name, string Usage, int MinWords, int MaxWords, Action<ScriptLine>? Check, Action<ScriptLine> Run)
{
    /// <summary>How many words of a line name the command ("expect scene" takes two).</summary>
    public int NameWords { get; } = Name.Count(c => c == ' ') + 1;

    /// <summary>The first word of the name: the whole name for a single-word command, the group otherwise.</summary>
    public string Group => NameWords == 1 ? Name : Name[..Name.IndexOf(' ', StringComparison.Ordinal)];

    /// <summary>The word after the group ("scene" of "expect scene"); empty for a single-word command.</summary>
    public string Member => NameWords == 1 ? "" : Name[(Group.Length + 1)..];
}
