namespace Roadtown.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
