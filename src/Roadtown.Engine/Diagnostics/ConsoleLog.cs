namespace Roadtown.Engine.Diagnostics;

/// <summary>Writes one line per message: information to the output stream, warnings and errors to the error stream.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public ConsoleLog()
        : this(Console.Out, Console.Error)
    {
    }

    public ConsoleLog(TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        _output = output;
        _error = error;
    }

    public void Info(string message) => _output.WriteLine("[info] " + message);

    public void Warn(string message) => _error.WriteLine("[warn] " + message);

    public void Error(string message) => _error.WriteLine("[error] " + message);
}
