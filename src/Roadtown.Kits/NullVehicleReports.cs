namespace Roadtown.Kits;

/// <summary>The reports sink the kits use until a game installs its own: nothing is kept.</summary>
public sealed class NullVehicleReports : IVehicleReports
{
    public static readonly NullVehicleReports Instance = new();

    private NullVehicleReports()
    {
    }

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
