namespace Roadtown.Engine.Sequences;

/// <summary>What a paused sequence waits for.</summary>
internal enum WaitKind
{
    Frame,
    GameTime,
    RealTime,
    EndOfFrame,
    Sequence,
}
