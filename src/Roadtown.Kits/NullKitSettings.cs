namespace Roadtown.Kits;

/// <summary>The settings the kits use until a game installs its own: key steering, play allowed, car mode.</summary>
public sealed class NullKitSettings : IKitSettings
{
    public static readonly NullKitSettings Instance = new();

    private NullKitSettings()
    {
    }

    public int SteeringMode => 0;
    public float SteeringSensitivity => 1f;
    public bool CanPlay => true;
    public bool RaceStarted => true;
    public bool DrivingCar => true;
    public bool RidingSkate => false;
}
