/*
 * Collects error messages in the order they arrive and drops info and warnings.
 */
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Engine.Tests.Physics;

internal sealed class ListLog : ILog
{
    public List<string> Errors { get; } = new();

    public void Info(string message) { }

    public void Warn(string message) { }

    public void Error(string message) => Errors.Add(message);
}
