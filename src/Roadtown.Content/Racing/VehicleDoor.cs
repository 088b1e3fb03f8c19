using Roadtown.Content.Vehicles;

namespace Roadtown.Content.Racing;

/// <summary>Where a walking player stands to get into a vehicle on the grid: at its entry, beside the driver's door.</summary>
public static class VehicleDoor
{
    public static RacePose Beside(RacePose vehicle, PlayerVehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var body = model.Body;
        float side = body.Width / 2 + (model.UsesBikeKit ? 0.7f : 0.8f);
        float along = model.UsesBikeKit ? 0f : MathF.Min(body.Length * 0.15f, body.Length / 2 - 1f);
        return vehicle.Moved(along, -side);
    }
}
