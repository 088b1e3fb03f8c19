namespace Roadtown.Kits.Ai;

/// <summary>
/// Notices a computer driver that wants to go forward but does not move (against a wall, a car, a kerb) and backs it
/// off for a while before it tries again.
/// </summary>
public sealed class AiUnstick
{
    /// <summary>Below this forward speed (m/s) a driver on the throttle counts as stuck.</summary>
    public const float StuckSpeed = 0.8f;

    /// <summary>How long a driver must be stuck before it backs off, seconds.</summary>
    public const float StuckTime = 1.5f;

    /// <summary>How long it backs off, seconds.</summary>
    public const float ReverseTime = 1.4f;

    private float _stuck;
    private float _reverse;

    /// <summary>The driver is backing off.</summary>
    public bool Reversing => _reverse > 0f;

    /// <summary>Times the driver has backed off since it was last reset.</summary>
    public int Attempts { get; private set; }

    /// <summary>One step of <paramref name="dt"/> seconds; returns true in the step a back-off begins.</summary>
    public bool Step(bool wantsForward, float forwardSpeed, float dt)
    {
        if (_reverse > 0f)
        {
            _reverse -= dt;
            return false;
        }
        if (wantsForward && forwardSpeed < StuckSpeed) _stuck += dt;
        else _stuck = 0f;
        if (_stuck < StuckTime) return false;
        _stuck = 0f;
        _reverse = ReverseTime;
        Attempts++;
        return true;
    }

    public void Reset()
    {
        _stuck = 0f;
        _reverse = 0f;
        Attempts = 0;
    }
}
