using Roadtown.Content.Vehicles.Bodies;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// The player's thirty vehicles in their garage order (the numbers of <see cref="VehicleBodies"/>). The garage and
/// every city list them in this order, since the chosen vehicle is stored by number.
/// </summary>
public static class PlayerVehicleCatalogue
{
    public static readonly IReadOnlyList<PlayerVehicleModel> All = new PlayerVehicleModel[]
    {
        new(1, "Hatchback", 6f),
        new(2, "Sports_Coupe", 8f),
        new(3, "Muscle_Car", 8.5f),
        new(4, "Taxi", 6f),
        new(5, "SUV", 6f),
        new(6, "Van", 4.5f),
        new(7, "Police_Car", 8f),
        new(8, "Police_Motorbike", 8f),
        new(9, "Ambulance", 5f),
        new(10, "City_Bus", 2.8f, 6),
        new(11, "Delivery_Truck", 3f, 6),
        new(12, "Monster_Truck", 6f),
        new(13, "Street_Motorbike", 8f),
        new(14, "Sport_Motorbike", 10f),
        new(15, "Quad_Bike", 6f),
        new(16, "BMX", 3f),
        new(17, "Skateboard", 2.2f),
        new(18, "Drift_Car", 8f),
        new(19, "Pickup", 6f),
        new(20, "Rally_Car", 8.5f),
        new(21, "Supercar", 10f, 6),
        new(22, "Hypercar", 11.5f, 6),
        new(23, "Chopper", 6.5f),
        new(24, "Tow_Truck", 3.2f, 6),
        new(25, "Fire_Truck", 3f, 6),
        new(26, "School_Bus", 2.8f, 6),
        new(27, "Vintage_Car", 4.5f, 4),
        new(28, "Dirt_Bike", 8f),
        new(29, "Longboard", 2.4f),
        new(30, "Cargo_Van", 4.2f),
    };

    public static int Count => All.Count;

    /// <summary>The vehicle with this number (1..30).</summary>
    public static PlayerVehicleModel Get(int number)
    {
        if (number < 1 || number > All.Count) throw new ArgumentOutOfRangeException(nameof(number), number, $"Vehicles are numbered 1 to {All.Count}.");
        return All[number - 1];
    }
}
