using Roadtown.Engine.Core;

namespace Roadtown.Desktop.Hosting;

/// <summary>
/// Collects the garbage a scene's build left, in the update that built it (behind the loading screen's last picture),
/// instead of leaving it to the runtime's first collection, which came about half a second into the city and, with the
/// whole freshly built scene still young, took 20 to 35 ms of one frame to move it to the older generation. Afterwards
/// play allocates nothing, so no collection falls in the middle of it. Scenes whose build allocated little (the menus)
/// are left to the runtime.
/// </summary>
public sealed class BuildGarbageCollector
{
    /// <summary>A build allocating less than this is left alone.</summary>
    public const long MinBytes = 4L << 20;

    private readonly Func<long> _allocated;
    private readonly Action _collect;
    private int _loadsSeen;
    private long _before;

    /// <param name="allocated">Bytes allocated by the process so far; the runtime's count unless a test says otherwise.</param>
    /// <param name="collect">A full, blocking collection; the runtime's unless a test says otherwise.</param>
    public BuildGarbageCollector(Func<long>? allocated = null, Action? collect = null)
    {
        _allocated = allocated ?? (static () => GC.GetTotalAllocatedBytes());
        _collect = collect ?? (static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true));
    }

    /// <summary>Collections made so far.</summary>
    public int Collections { get; private set; }

    /// <summary>Called once a frame after the world's update, which builds a scene asked for during it.</summary>
    public void AfterUpdate(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        long now = _allocated();
        int loads = world.Scenes.LoadCount;
        if (loads != _loadsSeen)
        {
            _loadsSeen = loads;
            if (now - _before >= MinBytes)
            {
                _collect();
                Collections++;
                now = _allocated();
            }
        }
        _before = now;
    }
}
