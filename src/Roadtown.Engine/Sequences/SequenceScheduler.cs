using System.Collections;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Sequences;

/// <summary>
/// Runs timed sequences. A sequence starts at once and runs to its first wait; afterwards it resumes
/// after the frame ticks (frame and seconds waits, never in the frame the wait began) or after the
/// after-frame ticks (end-of-frame waits). Deactivating or destroying the owner's object stops it for good;
/// disabling only the component does not.
/// </summary>
public sealed class SequenceScheduler
{
    private const double Epsilon = 1e-4;
    private readonly World _world;
    private readonly List<Sequence> _running = new();

    internal SequenceScheduler(World world) => _world = world;

    /// <summary>Sequences still running (a scan: for tests and diagnostics).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in _running)
            {
                if (!s.IsDone) n++;
            }
            return n;
        }
    }

    internal double GameTime => _world.Clock.PreciseTime;
    internal double RealTime => _world.Clock.PreciseUnscaledTime;
    internal long NextFrame => _world.Clock.FrameCount + 1;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new Sequence(owner, owner.GameObject, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _world.Log.Warn($"{owner} tried to start a sequence while its object is inactive; it does not run.");
            seq.Stop();
            return seq;
        }
        if (!Run(seq)) return seq;
        // its first step may have switched its own object off before the scheduler held it
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            seq.Stop();
            return seq;
        }
        _running.Add(seq);
        seq.OwnerObject.SequenceCount++;
        return seq;
    }

    public void StopAll(Component owner)
    {
        if (owner.Attached && owner.GameObject.SequenceCount == 0) return;
        foreach (var s in _running)
        {
            if (s.Owner == owner) s.Stop();
        }
    }

    internal void StopAllOn(GameObject obj)
    {
        if (obj.SequenceCount == 0) return;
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

    private bool Due(Sequence s) => s.Kind switch
    {
        WaitKind.Frame => _world.Clock.FrameCount >= s.ResumeFrame,
        WaitKind.GameTime => _world.Clock.FrameCount >= s.ResumeFrame && GameTime + Epsilon >= s.ResumeAt,
        WaitKind.RealTime => _world.Clock.FrameCount >= s.ResumeFrame && RealTime + Epsilon >= s.ResumeAt,
        WaitKind.Sequence => s.Awaited == null || s.Awaited.IsDone,
        _ => false,
    };

    private void Resume(Sequence s)
    {
        if (!Run(s)) s.Stop();
    }

    private bool Run(Sequence s)
    {
        try
        {
            return s.Advance(this);
        }
        catch (Exception ex) when (_world.Exceptions == ExceptionPolicy.Log)
        {
            _world.Log.Error($"Sequence of {s.Owner?.ToString() ?? s.OwnerObject.Name} failed: {ex}");
            s.Stop();
            return false;
        }
        catch
        {
            s.Stop();
            throw;
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _running.Count; r++)
        {
            var s = _running[r];
            if (s.IsDone)
            {
                s.OwnerObject.SequenceCount--;
                continue;
            }
            _running[w++] = s;
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }
}
