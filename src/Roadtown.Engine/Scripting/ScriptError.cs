namespace Roadtown.Engine.Scripting;

/// <summary>A script line that could not be run: malformed, unknown, or a failed expectation.</summary>
public sealed class ScriptError : Exception
{
    public ScriptError(int line, string message) : base($"line {line}: {message}")
    {
        Line = line;
        Reason = message;
    }

    public ScriptError() : this(0, "script error") { }

    public ScriptError(string message) : this(0, message) { }

    public ScriptError(string message, Exception inner) : base(message, inner) => Reason = message;

    public int Line { get; }
    public string Reason { get; } = "";
}
