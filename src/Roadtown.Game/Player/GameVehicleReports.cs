/*
 * Passes each value a vehicle reports, unchanged, into static fields of the classes that use it;
 * GameKitHost installs it as KitHost.Reports, and it keeps no state itself.
 */
using Roadtown.Game.City;
using Roadtown.Kits;

namespace Roadtown.Game.Player;

/// <summary>Where the game keeps what the vehicle under control reports: speeds, revolutions and gauges.</summary>
public sealed class GameVehicleReports : IVehicleReports
{
    public void PublishCarSpeed(float kilometresPerHour, float rpm)
    {
        CameraNCanvasController.car_speed = kilometresPerHour;
        Speedometer_Cars.player_speed = kilometresPerHour;
        SpeedLimitSign.player_speed = kilometresPerHour;
        Speedometer_Cars.player_rpm = rpm;
    }

    public void PublishBraking(bool braking) => Braking.braking = braking;

    public void PublishNitro(float fill) => NitroBar.fill_amount = fill;

    /// <summary>
    /// Leaves the car speed and rpm fields alone, so they keep the last car report.
    /// </summary>
    public void PublishBikeSpeed(float bikeUnits)
    {
        CameraNCanvasController.moto_speed = bikeUnits;
        // PublishCarSpeed writes this field too, so the latest report wins, whichever vehicle sent
        // it.
        SpeedLimitSign.player_speed = bikeUnits;
    }

    public void PublishBikeHighSpeed(bool fast) => Police_Activator.player_HighSpeed = fast;

    public void PublishBoardThrottle(float throttle) => Skate_Animations_New.accel = throttle;
}
