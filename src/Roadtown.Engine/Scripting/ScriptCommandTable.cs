namespace Roadtown.Engine.Scripting;

/// <summary>
/// Finds the command a script line names. A single word ("wait") is a command of its own; a group word ("expect")
/// takes its member from the second word ("expect scene"), and the group's usage and its "unknown ..." message are
/// made from the members the table holds, so adding a member is one entry.
/// </summary>
internal sealed class ScriptCommandTable
{
    private const int ShownWordLength = 40;
    private readonly Dictionary<string, ScriptCommand> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ScriptCommand>> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _groupNouns;

    /// <param name="commands">Every command, in the order their group's usage lists them.</param>
    /// <param name="groupNouns">For each group word, what its members are called in an error ("expectation").</param>
    public ScriptCommandTable(IEnumerable<ScriptCommand> commands, IReadOnlyDictionary<string, string> groupNouns)
    {
        _groupNouns = new Dictionary<string, string>(groupNouns, StringComparer.Ordinal);
        foreach (var c in commands)
        {
            if (!_byName.TryAdd(c.Name, c)) throw new ArgumentException($"The script command '{c.Name}' is in the table twice.", nameof(commands));
            if (c.NameWords == 1) continue;
            if (!_groupNouns.ContainsKey(c.Group)) throw new ArgumentException($"The script command group '{c.Group}' has no name for its members.", nameof(groupNouns));
            if (!_groups.TryGetValue(c.Group, out var members)) _groups[c.Group] = members = new List<ScriptCommand>();
            members.Add(c);
        }
    }

    public IEnumerable<ScriptCommand> All => _byName.Values;

    /// <summary>The command of the line with its word count checked, or a <see cref="ScriptError"/> naming what is wrong.</summary>
    public ScriptCommand Resolve(ScriptLine line)
    {
        var w = line.Words;
        string first = line.Command;
        if (_groups.TryGetValue(first, out var members))
        {
            if (w.Count < 2) throw new ScriptError(line.Number, $"usage: {first} {string.Join('|', members.Select(m => m.Member))} ...");
            if (!_byName.TryGetValue(first + " " + w[1], out var member))
                throw new ScriptError(line.Number, $"unknown {_groupNouns[first]} '{Shown(w[1])}'");
            return Counted(line, member);
        }
        if (_byName.TryGetValue(first, out var command)) return Counted(line, command);
        throw new ScriptError(line.Number, $"unknown command '{Shown(w[0])}'");
    }

    /// <summary>A word as an error message quotes it: cut short when it is long.</summary>
    public static string Shown(string word) => word.Length <= ShownWordLength ? word : word[..ShownWordLength] + "...";

    private static ScriptCommand Counted(ScriptLine line, ScriptCommand command)
    {
        if (line.Words.Count < command.MinWords || line.Words.Count > command.MaxWords)
            throw new ScriptError(line.Number, $"usage: {command.Usage}");
        return command;
    }
}
