namespace Roadtown.Kits;

/// <summary>How fast a steered vehicle turns: by its steering geometry, but never faster than its tyres hold.</summary>
public static class TurnRate
{
    /// <summary>
    /// Yaw rate in radians per second (positive turns right) for a forward speed (m/s, negative backwards), a
    /// steering angle in degrees, a wheelbase and the most sideways acceleration (m/s²) the tyres hold.
    /// </summary>
    public static float Of(float forwardSpeed, float steerDegrees, float wheelbase, float corneringGrip)
    {
        float geometric = forwardSpeed * MathF.Tan(steerDegrees * MathF.PI / 180f) / MathF.Max(wheelbase, 0.1f);
        float limit = corneringGrip / MathF.Max(MathF.Abs(forwardSpeed), 1f);
        return Math.Clamp(geometric, -limit, limit);
    }
}
