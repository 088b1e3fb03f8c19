namespace Roadtown.Engine.Sequences;

/// <summary>Yield this to wait real seconds, also while the game clock stands still.</summary>
public sealed class WaitUnscaledSeconds
{
    public WaitUnscaledSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
