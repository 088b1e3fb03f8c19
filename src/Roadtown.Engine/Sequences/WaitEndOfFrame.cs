namespace Roadtown.Engine.Sequences;

/// <summary>Yield <see cref="Instance"/> to resume after every after-frame tick of this frame.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}
