using Roadtown.Kits;

namespace Roadtown.Game.Player;

/// <summary>
/// Installs the game's side of the kits' bridge: <see cref="GameKitSettings"/> (what the game sets),
/// <see cref="GameVehicleReports"/> (what the vehicle reports) and <see cref="GameCameraFraming"/> (what the cameras need).
/// </summary>
public static class GameKitHost
{
    public static void Install()
    {
        KitHost.Settings = new GameKitSettings();
        KitHost.Reports = new GameVehicleReports();
        KitHost.Camera = new GameCameraFraming();
    }
}
