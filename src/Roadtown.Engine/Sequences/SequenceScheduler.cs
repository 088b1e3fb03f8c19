using System.Collections;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Sequences;

/// <summary>
/// Runs timed sequences. A sequence starts at once and runs to its first wait; afterwards it resumes
/// after the frame ticks (frame and seconds waits) or after the after-frame ticks (end-of-frame waits).
/// Deactivating or destroying the owner's object stops it for good.
/// </summary>
public sealed class SequenceScheduler
{
    private const float Epsilon = 1e-4f;
    private readonly World _world;
    private readonly List<Sequence> _running = new();

    internal SequenceScheduler(World world) => _world = world;

    public int Count => _running.Count;

    internal float GameTime => _world.Clock.Time;
    internal float RealTime => _world.Clock.UnscaledTime;
    internal long NextFrame => _world.Clock.FrameCount + 1;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new Sequence(owner, owner.GameObject, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _world.Log.Warn($"{owner} tried to start a sequence while its object is inactive; it does not run.");
            seq.Stop();
            return seq;
        }
        Begin(seq);
        return seq;
    }

    /// <summary>A sequence tied to an object rather than a component (engine helpers such as delayed destroy).</summary>
    internal Sequence StartDetached(GameObject owner, IEnumerator routine)
    {
        var seq = new Sequence(null, owner, routine);
        Begin(seq);
        return seq;
    }

    public void StopAll(Component owner)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner) s.Stop();
        }
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var s in _running)
        {
            if (s.OwnerObject == obj) s.Stop();
        }
    }

    internal void RunFrameStep()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _running[i];
            if (s.IsDone || !Due(s)) continue;
            Resume(s);
        }
        Compact();
    }

    internal void RunEndOfFrame()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _running[i];
            if (!s.IsDone && s.Kind == WaitKind.EndOfFrame) Resume(s);
        }
        Compact();
    }

    private void Begin(Sequence seq)
    {
        if (Run(seq)) _running.Add(seq);
    }

    private bool Due(Sequence s) => s.Kind switch
    {
        WaitKind.Frame => _world.Clock.FrameCount >= s.ResumeFrame,
        WaitKind.GameTime => _world.Clock.Time + Epsilon >= s.ResumeAt,
        WaitKind.RealTime => _world.Clock.UnscaledTime + Epsilon >= s.ResumeAt,
        WaitKind.Sequence => s.Awaited == null || s.Awaited.IsDone,
        _ => false,
    };

    private void Resume(Sequence s)
    {
        if (!Run(s)) s.Stop();
    }

    private bool Run(Sequence s)
    {
        if (_world.Exceptions == ExceptionPolicy.Rethrow) return s.Advance(this);
        try
        {
            return s.Advance(this);
        }
        catch (Exception ex)
        {
            _world.Log.Error($"Sequence of {s.Owner?.ToString() ?? s.OwnerObject.Name} failed: {ex}");
            s.Stop();
            return false;
        }
    }

    private void Compact() => _running.RemoveAll(static s => s.IsDone);
}
