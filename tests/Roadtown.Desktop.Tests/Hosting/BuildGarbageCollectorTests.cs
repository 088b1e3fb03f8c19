/*
 * Checks that BuildGarbageCollector collects once after a scene build that allocates a lot, and
 * not after a small one. Memory is simulated: the registered scene builders raise _allocated,
 * which the collector reads, and each collection only notes the world's frame number in
 * _collectedAt. Frame runs the world first and the collector after it.
 */
using Roadtown.Desktop.Hosting;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Tests.Hosting;

public sealed class BuildGarbageCollectorTests
{
    private long _allocated;
    private readonly List<long> _collectedAt = new();
    private readonly World _world = new(new WorldServices { Log = new MemoryLog() });

    public BuildGarbageCollectorTests()
    {
        // 50L << 20 is 50 MiB and 1L << 20 is 1 MiB; the collector's threshold must lie between
        // them.
        _world.Scenes.Register("Big", _ => _allocated += 50L << 20);
        _world.Scenes.Register("Small", _ => _allocated += 1L << 20);
    }

    [Theory]
    [InlineData("Big", 1)]
    [InlineData("Small", 0)]
    public void The_garbage_of_a_big_build_is_collected_once_right_after_the_build(string scene, int collections)
    {
        var collector = new BuildGarbageCollector(() => _allocated, () => _collectedAt.Add(_world.FrameCount));
        Frame(collector);
        _world.Scenes.Load(scene);
        Frame(collector);
        long built = _world.FrameCount;
        for (int i = 0; i < 5; i++) Frame(collector);
        Assert.Equal(collections, collector.Collections);
        Assert.Equal(Enumerable.Repeat(built, collections), _collectedAt);
    }

    [Fact]
    public void Garbage_made_before_the_build_does_not_count_toward_it()
    {
        var collector = new BuildGarbageCollector(() => _allocated, () => _collectedAt.Add(_world.FrameCount));
        Frame(collector);
        // These 100 MiB arrive outside a build, and the next frame shows them to the collector
        // before Small loads.
        _allocated += 100L << 20;
        Frame(collector);
        _world.Scenes.Load("Small");
        for (int i = 0; i < 3; i++) Frame(collector);
        Assert.Empty(_collectedAt);
    }

    private void Frame(BuildGarbageCollector collector)
    {
        _world.Frame(1f / 60f);
        collector.AfterUpdate(_world);
    }
}
