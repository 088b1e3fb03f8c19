namespace Roadtown.Engine.Diagnostics;

/// <summary>Gives every message to each of several logs (the console and the log file).</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog[] _logs;

    public TeeLog(params ILog[] logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        _logs = logs;
    }

    public void Info(string message)
    {
        foreach (var log in _logs) log.Info(message);
    }

    public void Warn(string message)
    {
        foreach (var log in _logs) log.Warn(message);
    }

    public void Error(string message)
    {
        foreach (var log in _logs) log.Error(message);
    }
}
