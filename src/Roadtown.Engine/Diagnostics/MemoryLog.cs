/*
 * Collects messages of all three levels in one list behind one lock, so threads may log while a
 * test reads or clears it.
 */
namespace Roadtown.Engine.Diagnostics;

/// <summary>Keeps every message in order, so tests can check exactly what was reported.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _entries = [];
    private readonly Lock _gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (_gate)
            {
                // The copy is made under the lock, so a caller can enumerate its snapshot while
                // later Add or Clear calls change the list.
                return _entries.ToArray();
            }
        }
    }

    public void Info(string message) => Add(LogLevel.Info, message);

    public void Warn(string message) => Add(LogLevel.Warn, message);

    public void Error(string message) => Add(LogLevel.Error, message);

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }

    private void Add(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add((level, message));
        }
    }
}
