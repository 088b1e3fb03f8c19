namespace Roadtown.Kits;

/// <summary>
/// What the vehicle under the player's control reports to the game each frame or physics step: speeds,
/// revolutions and gauges. The game installs its adapter in <see cref="KitHost.Reports"/>.
/// </summary>
public interface IVehicleReports
{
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
