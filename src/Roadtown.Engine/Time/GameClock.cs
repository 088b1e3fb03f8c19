namespace Roadtown.Engine.Time;

/// <summary>
/// The game clock. Game time runs at <see cref="TimeScale"/> (0 stands it still while frames go on);
/// unscaled time always follows the host. Physics runs in fixed steps from an accumulator.
/// </summary>
public sealed class GameClock
{
    private float _scale = 1f;
    private float _accumulator;
    private float _frameDelta;

    public const float DefaultFixedDeltaTime = 0.02f;

    public float TimeScale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of zero or more.");
    }

    /// <summary>Scaled seconds since the world began.</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of this frame, or the fixed step while physics runs.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime * (_scale > 0 ? 1 : 0) : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Most fixed steps run in one frame; time beyond it is dropped so a slow frame cannot snowball.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public bool InPhysicsStep { get; internal set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        _frameDelta = unscaledDelta * _scale;
        Time += _frameDelta;
        _accumulator += _frameDelta;
        FrameCount++;
    }

    internal int TakePhysicsSteps()
    {
        int steps = 0;
        float eps = FixedDeltaTime * 1e-3f;
        while (_accumulator + eps >= FixedDeltaTime && steps < MaxPhysicsStepsPerFrame)
        {
            _accumulator -= FixedDeltaTime;
            steps++;
        }
        if (_accumulator < 0) _accumulator = 0;
        if (steps == MaxPhysicsStepsPerFrame && _accumulator > FixedDeltaTime) _accumulator = 0;
        return steps;
    }
}
