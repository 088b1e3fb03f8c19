/*
 * Its empty methods let code that requires a log run without output.
 */
namespace Roadtown.Engine.Diagnostics;

/// <summary>Drops every message.</summary>
public sealed class NullLog : ILog
{
    /// <summary>
    /// One instance can be shared freely, since the class keeps no state.
    /// </summary>
    public static readonly NullLog Instance = new();

    public void Info(string message)
    {
    }

    public void Warn(string message)
    {
    }

    public void Error(string message)
    {
    }
}
