using Roadtown.Engine.Core;

namespace Roadtown.Kits;

/// <summary>
/// The game-side bridge the kits talk to, in three slots: the settings the game sets, the reports the
/// vehicle under control makes, and the framing the chase cameras need. Each slot holds a do-nothing default
/// until the game installs its adapter; setting a slot to null puts the default back.
/// </summary>
public static class KitHost
{
    private static IKitSettings _settings = NullKitSettings.Instance;
    private static IVehicleReports _reports = NullVehicleReports.Instance;
    private static ICameraFraming _camera = NullCameraFraming.Instance;

    [WrittenBy("Game/Player", "Kits")]
    public static IKitSettings Settings
    {
        get => _settings;
        set => _settings = value ?? NullKitSettings.Instance;
    }

    [WrittenBy("Game/Player", "Kits")]
    public static IVehicleReports Reports
    {
        get => _reports;
        set => _reports = value ?? NullVehicleReports.Instance;
    }

    [WrittenBy("Game/Player", "Kits")]
    public static ICameraFraming Camera
    {
        get => _camera;
        set => _camera = value ?? NullCameraFraming.Instance;
    }

    /// <summary>Puts the three do-nothing defaults back.</summary>
    public static void Reset()
    {
        _settings = NullKitSettings.Instance;
        _reports = NullVehicleReports.Instance;
        _camera = NullCameraFraming.Instance;
    }
}
