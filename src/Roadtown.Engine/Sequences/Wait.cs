namespace Roadtown.Engine.Sequences;

/// <summary>Short names for the things a sequence can yield. Yielding null waits one frame.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUnscaledSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;

    public static object? Frame => null;
}
