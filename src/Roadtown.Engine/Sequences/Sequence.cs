/*
 * Steps a C# iterator on behalf of SequenceScheduler. Each Advance call runs the code up to its
 * next wait and records that wait in Kind, ResumeAt, ResumeFrame or Awaited, which the scheduler
 * reads to decide when to call again. A yielded iterator runs inline as a nested call, while a
 * yielded Sequence is waited for. Once IsDone is set it stays set.
 */
using System.Collections;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Sequences;

/// <summary>A running timed sequence (a C# iterator) owned by a component or an object.</summary>
public sealed class Sequence
{
    /// <summary>
    /// The innermost iterator is on top; the one below continues only after it is exhausted and
    /// popped.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();

    internal Sequence(Component? owner, GameObject ownerObject, IEnumerator routine)
    {
        Owner = owner;
        OwnerObject = ownerObject;
        _stack.Push(routine);
    }

    public Component? Owner { get; }
    public GameObject OwnerObject { get; }
    public bool IsDone { get; private set; }

    internal WaitKind Kind { get; set; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    internal Sequence? Awaited { get; private set; }

    /// <summary>
    /// Only raises the flag, so it can be called while the scheduler loops over its list; Compact
    /// removes the entry later.
    /// </summary>
    public void Stop() => IsDone = true;

    /// <summary>Advances to the next wait; false when finished.</summary>
    internal bool Advance(SequenceScheduler scheduler)
    {
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            // The step just run may have stopped its own sequence, in which case its yielded wait
            // is ignored.
            if (IsDone) return false;
            switch (top.Current)
            {
                case null:
                    Kind = WaitKind.Frame;
                    ResumeFrame = scheduler.NextFrame;
                    return true;
                case WaitSeconds w:
                    Kind = WaitKind.GameTime;
                    ResumeAt = scheduler.GameTime + Seconds(w.Seconds);
                    // Needed besides the time, so that even a zero-second wait lasts until the
                    // next frame.
                    ResumeFrame = scheduler.NextFrame;
                    return true;
                case WaitUnscaledSeconds u:
                    Kind = WaitKind.RealTime;
                    ResumeAt = scheduler.RealTime + Seconds(u.Seconds);
                    ResumeFrame = scheduler.NextFrame;
                    return true;
                case WaitEndOfFrame:
                    Kind = WaitKind.EndOfFrame;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Sequence other:
                    Kind = WaitKind.Sequence;
                    Awaited = other;
                    return true;
                default:
                    Kind = WaitKind.Frame;
                    ResumeFrame = scheduler.NextFrame;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    /// <summary>
    /// NaN would never compare as due, so it counts as no delay, like a negative number.
    /// </summary>
    private static double Seconds(float s) => float.IsNaN(s) || s < 0 ? 0 : s;
}
