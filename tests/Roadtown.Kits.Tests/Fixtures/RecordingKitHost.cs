/*
 * Serves as settings, reports and camera framing in one object, so a test sets what the kits read
 * and checks what they publish on the same instance. Each Publish method overwrites the previous
 * value, so when several vehicles report, only the latest call can be seen.
 */
using Roadtown.Kits;

namespace Roadtown.Kits.Tests.Fixtures;

/// <summary>A kit host for tests: settings are plain properties, published values are kept.</summary>
public sealed class RecordingKitHost : IKitSettings, IVehicleReports, ICameraFraming
{
    /// <summary>
    /// The tests use 0 for steering by buttons and 1 for steering by tilt.
    /// </summary>
    public int SteeringMode { get; set; }
    public float SteeringSensitivity { get; set; } = 1f;
    public bool CanPlay { get; set; } = true;
    public bool RaceStarted { get; set; } = true;
    public bool DrivingCar { get; set; } = true;
    public bool RidingSkate { get; set; }
    public float CameraDistance { get; set; } = 4f;
    public float CameraHeight { get; set; } = 2f;
    public float CameraOffset { get; set; } = 1f;

    /// <summary>
    /// Null means nothing was published yet, which lets a test tell silence from a reported 0 or
    /// false.
    /// </summary>
    public float? CarSpeed { get; private set; }
    public float? Rpm { get; private set; }
    public bool? Braking { get; private set; }
    public float? Nitro { get; private set; }
    public float? BikeSpeed { get; private set; }
    public bool? BikeHighSpeed { get; private set; }
    public float? BoardThrottle { get; private set; }
    /// <summary>
    /// Counts calls to PublishCarSpeed alone; the other reports leave it unchanged.
    /// </summary>
    public int CarPublications { get; private set; }

    public void PublishCarSpeed(float kilometresPerHour, float rpm)
    {
        CarSpeed = kilometresPerHour;
        Rpm = rpm;
        CarPublications++;
    }

    public void PublishBraking(bool braking) => Braking = braking;

    public void PublishNitro(float fill) => Nitro = fill;

    public void PublishBikeSpeed(float bikeUnits) => BikeSpeed = bikeUnits;

    public void PublishBikeHighSpeed(bool fast) => BikeHighSpeed = fast;

    public void PublishBoardThrottle(float throttle) => BoardThrottle = throttle;
}
