using System.Diagnostics;

namespace Roadtown.Desktop.Rendering;

/// <summary>How long each <see cref="ScenePart"/> of the last frame's scene took, in milliseconds.</summary>
public sealed class ScenePartTimes
{
    public static readonly int Count = Enum.GetValues<ScenePart>().Length;

    private readonly double[] _milliseconds = new double[Count];
    private long _mark;

    public double this[ScenePart part] => _milliseconds[(int)part];

    public void Reset()
    {
        Array.Clear(_milliseconds);
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Adds the time since the last mark to <paramref name="part"/> and starts the next mark.</summary>
    public void Lap(ScenePart part)
    {
        long now = Stopwatch.GetTimestamp();
        _milliseconds[(int)part] += (now - _mark) * 1000.0 / Stopwatch.Frequency;
        _mark = now;
    }

    /// <summary>Adds time measured elsewhere to <paramref name="part"/>.</summary>
    public void Add(ScenePart part, double milliseconds) => _milliseconds[(int)part] += milliseconds;

    /// <summary>Starts a new mark without counting the time since the last one to any part.</summary>
    public void Skip() => _mark = Stopwatch.GetTimestamp();
}
