namespace Roadtown.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warn,
    Error,
}
