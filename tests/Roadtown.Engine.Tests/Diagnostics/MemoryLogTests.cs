/*
 * Checks that MemoryLog keeps messages in call order, and that a list taken from Entries before
 * Clear still holds them afterwards.
 */
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Engine.Tests.Diagnostics;

public sealed class MemoryLogTests
{
    [Fact]
    public void Keeps_every_message_in_order_with_its_level()
    {
        var log = new MemoryLog();

        log.Warn("low fuel");
        log.Info("lap 2");
        log.Error("save failed");
        var snapshot = log.Entries;
        log.Clear();

        Assert.Equal([(LogLevel.Warn, "low fuel"), (LogLevel.Info, "lap 2"), (LogLevel.Error, "save failed")], snapshot);
        Assert.Empty(log.Entries);
    }
}
