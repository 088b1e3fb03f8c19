namespace Roadtown.Kits;

/// <summary>
/// What the vehicle and walking kits need from the game around them: the settings they steer by and the
/// places they publish into. The kits know nothing of the game's classes; the game installs one of these in
/// <see cref="KitHost.Current"/> when it registers.
/// </summary>
public interface IVehicleKitHost
{
    /// <summary>Steering source: 0 = on-screen buttons and keys, 1 = device tilt.</summary>
    int SteeringMode { get; }

    /// <summary>Steering sensitivity (the settings slider's value).</summary>
    float SteeringSensitivity { get; }

    /// <summary>A gameplay scene is running and its start delay is over.</summary>
    bool CanPlay { get; }

    /// <summary>The race (or free drive) is under way.</summary>
    bool RaceStarted { get; }

    /// <summary>The player is in car mode (cars read the player's controls only then).</summary>
    bool DrivingCar { get; }

    /// <summary>The two-wheeler under control is a skateboard.</summary>
    bool RidingSkate { get; }

    /// <summary>Chase-camera distance behind the vehicle under control.</summary>
    float CameraDistance { get; }

    /// <summary>Chase-camera height above the vehicle under control.</summary>
    float CameraHeight { get; }

    /// <summary>Height above the vehicle the chase camera looks at.</summary>
    float CameraOffset { get; }

    /// <summary>The player's car: speed in km/h and engine revolutions per minute.</summary>
    void PublishCarSpeed(float kilometresPerHour, float rpm);

    /// <summary>The player's car is braking.</summary>
    void PublishBraking(bool braking);

    /// <summary>Nitro left in the player's car, 0..1.</summary>
    void PublishNitro(float fill);

    /// <summary>The player's two-wheeler: speed in bike units (m/s × 2.7).</summary>
    void PublishBikeSpeed(float bikeUnits);

    /// <summary>A two-wheeler is going faster than the police tolerate.</summary>
    void PublishBikeHighSpeed(bool fast);

    /// <summary>Throttle of the board or BMX under control, 0..1.</summary>
    void PublishBoardThrottle(float throttle);
}
