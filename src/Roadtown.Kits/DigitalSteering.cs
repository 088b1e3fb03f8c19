namespace Roadtown.Kits;

/// <summary>
/// Keys and steering buttons are all or nothing, so at walking pace a short tap would snap the wheels to full lock.
/// They are ramped in like a stick instead: slowly at walking pace (about a third of a second to full), at the usual
/// rate from town speeds up, and with a little less lock while creeping off; at walking pace letting go centres the
/// wheels quickly, so a tap is a nudge.
/// </summary>
public static class DigitalSteering
{
    /// <summary>Up to this speed (m/s) the keys reach the least lock; it widens to the full lock by <see cref="RollingPace"/>.</summary>
    public const float CrawlPace = 0.4f;

    /// <summary>From this speed (m/s) the keys reach the full lock.</summary>
    public const float RollingPace = 1f;

    /// <summary>Up to this speed (m/s) the keys ramp in at their slowest.</summary>
    public const float WalkingPace = 1.5f;

    /// <summary>From this speed (m/s) the keys steer at the usual rate and the full lock.</summary>
    public const float TownPace = 4f;

    /// <summary>Seconds from centre to full lock at walking pace.</summary>
    public const float WalkingRampSeconds = 0.32f;

    /// <summary>How fast (per second) the wheels centre at walking pace once the keys are let go.</summary>
    public const float WalkingCentringRate = 10f;

    /// <summary>Share of the lock the keys reach at a standstill.</summary>
    public const float StandingLockShare = 0.85f;

    /// <summary>
    /// The next steering value (-1..1) towards the keys' target at a forward speed (m/s), given the usual
    /// rate (per second) that applies from town speeds up.
    /// </summary>
    public static float Next(float current, float target, float forwardSpeed, float usualRate, float dt)
    {
        bool turningIn = MathF.Abs(target) > MathF.Abs(current) || MathF.Sign(target) * MathF.Sign(current) < 0f;
        float rate = float.Lerp(turningIn ? 1f / WalkingRampSeconds : WalkingCentringRate, usualRate, TownShare(forwardSpeed));
        float step = MathF.Max(rate, 0f) * dt;
        return current + Math.Clamp(target - current, -step, step);
    }

    /// <summary>Share of the steering lock the keys reach at a forward speed (m/s).</summary>
    public static float LockShare(float forwardSpeed) =>
        float.Lerp(StandingLockShare, 1f, Math.Clamp((MathF.Abs(forwardSpeed) - CrawlPace) / (RollingPace - CrawlPace), 0f, 1f));

    // 0 at walking pace or slower, 1 from town pace up
    private static float TownShare(float forwardSpeed) =>
        Math.Clamp((MathF.Abs(forwardSpeed) - WalkingPace) / (TownPace - WalkingPace), 0f, 1f);
}
