namespace Roadtown.Engine.Time;

/// <summary>
/// The game clock. Game time runs at <see cref="TimeScale"/> (0 stands it still while frames go on);
/// unscaled time always follows the host. Physics runs in fixed steps of scaled time from an accumulator;
/// a frame runs at most <see cref="MaxPhysicsStepsPerFrame"/> steps, and the whole steps beyond that are
/// dropped (the part of a step left over is kept) so a slow frame cannot snowball.
/// Times are kept in double precision, so long sessions keep their waits exact.
/// </summary>
public sealed class GameClock
{
    private float _scale = 1f;
    private double _accumulator;
    private double _time;
    private double _unscaledTime;
    private float _frameDelta;
    private float _fixedDelta = DefaultFixedDeltaTime;
    private int _maxSteps = 8;

    public const float DefaultFixedDeltaTime = 0.02f;

    public float TimeScale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of zero or more.");
    }

    /// <summary>Scaled seconds since the world began.</summary>
    public float Time => (float)_time;

    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Scaled seconds of this frame, or the fixed step while physics runs.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of scaled time per physics step (more than 0, at most 1).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDelta;
        set => _fixedDelta = float.IsFinite(value) && value > 0 && value <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be more than 0 and at most 1 second.");
    }

    /// <summary>Most fixed steps run in one frame (at least 1).</summary>
    public int MaxPhysicsStepsPerFrame
    {
        get => _maxSteps;
        set => _maxSteps = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one physics step per frame must be allowed.");
    }

    public bool InPhysicsStep { get; internal set; }

    public long FrameCount { get; private set; }

    internal double PreciseTime => _time;

    internal double PreciseUnscaledTime => _unscaledTime;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        _unscaledTime += unscaledDelta;
        _frameDelta = unscaledDelta * _scale;
        _time += _frameDelta;
        _accumulator += _frameDelta;
        FrameCount++;
    }

    internal int TakePhysicsSteps()
    {
        double step = _fixedDelta;
        // a hair of tolerance so that 0.02 s frames give exactly one step each despite rounding
        double eps = step * 1e-4;
        int steps = 0;
        while (_accumulator + eps >= step && steps < _maxSteps)
        {
            _accumulator -= step;
            steps++;
        }
        if (_accumulator < 0) _accumulator = 0;
        if (_accumulator + eps >= step) _accumulator %= step;
        return steps;
    }
}
