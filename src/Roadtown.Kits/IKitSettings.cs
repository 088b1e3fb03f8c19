namespace Roadtown.Kits;

/// <summary>
/// What the game sets and the kits read: the steering settings and the play state. The kits know nothing of
/// the game's classes; the game installs its adapter in <see cref="KitHost.Settings"/> when it registers.
/// </summary>
public interface IKitSettings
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
}
