namespace Roadtown.Kits;

/// <summary>How far the front wheel turns at full lock: the standing lock, narrowing linearly up to top speed.</summary>
internal static class SteeringLock
{
    /// <summary>Lock in degrees at a forward speed in m/s (either direction).</summary>
    public static float At(IDriveSetup setup, float forwardSpeed)
    {
        float speedShare = Math.Clamp(MathF.Abs(forwardSpeed) / setup.TopSpeed, 0f, 1f);
        return setup.MaxSteerAngle + (setup.SteerAngleAtTopSpeed - setup.MaxSteerAngle) * speedShare;
    }
}
