namespace Roadtown.Engine.Sequences;

/// <summary>Yield this from a sequence to wait that many seconds of scaled game time.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
