/*
 * Answers each setting and camera query with a constant and discards each published value, so
 * callers can use the one shared, stateless instance in any order without a null check.
 */
namespace Roadtown.Kits;

/// <summary>The host the kits use until a game installs its own: default settings, nothing published.</summary>
public sealed class NullKitHost : IVehicleKitHost
{
    public static readonly NullKitHost Instance = new();

    /// <summary>
    /// Private, so outside code can't construct a second host and must go through Instance.
    /// </summary>
    private NullKitHost()
    {
    }

    public int SteeringMode => 0;
    public float SteeringSensitivity => 1f;
    public bool CanPlay => true;
    public bool RaceStarted => true;
    public bool DrivingCar => true;
    public bool RidingSkate => false;
    public float CameraDistance => 4f;
    public float CameraHeight => 4f;
    public float CameraOffset => 4f;

    /// <summary>
    /// Arguments are dropped unchecked, so even NaN passes without an exception.
    /// </summary>
    public void PublishCarSpeed(float kilometresPerHour, float rpm)
    {
    }

    public void PublishBraking(bool braking)
    {
    }

    public void PublishNitro(float fill)
    {
    }

    public void PublishBikeSpeed(float bikeUnits)
    {
    }

    public void PublishBikeHighSpeed(bool fast)
    {
    }

    public void PublishBoardThrottle(float throttle)
    {
    }
}
