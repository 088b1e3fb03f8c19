using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Engine.Tests.TestSupport;

/// <summary>Worlds for tests: faults surface as exceptions unless a test asks for the game's logging policy.</summary>
internal static class TestWorld
{
    /// <summary>One physics step per frame exactly.</summary>
    public const float Step = 0.02f;

    public static World New(MemoryLog? log = null, ExceptionPolicy exceptions = ExceptionPolicy.Rethrow) =>
        new(new WorldServices { Exceptions = exceptions, Log = log ?? new MemoryLog() });

    public static void Frames(this World world, int count, float dt = Step)
    {
        for (int i = 0; i < count; i++) world.Frame(dt);
    }

    public static IEnumerable<string> Errors(this MemoryLog log) =>
        log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
}
