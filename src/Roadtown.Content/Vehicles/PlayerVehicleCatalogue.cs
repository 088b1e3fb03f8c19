using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// The player's thirty vehicles in their garage order. The garage and every city list them in this order, since
/// the chosen vehicle is stored by number.
/// </summary>
public static class PlayerVehicleCatalogue
{
    private static readonly Vector3 CarCamera = new(2.5f, 2.1f, 1.1f);
    private static readonly Vector3 TallCarCamera = new(3f, 2.5f, 1.4f);
    private static readonly Vector3 VanCamera = new(3f, 2.8f, 1.7f);
    private static readonly Vector3 TruckCamera = new(3.5f, 3.4f, 2.1f);
    private static readonly Vector3 BusCamera = new(4f, 3.8f, 2.3f);
    private static readonly Vector3 BikeCamera = new(2.5f, 1.8f, 1.0f);

    public static readonly IReadOnlyList<PlayerVehicleModel> All = new[]
    {
        Car(1, "Hatchback", "#d8452f", new(1.75f, 1.45f, 3.9f), 1150, 160, 6f),
        Car(2, "Sports_Coupe", "#f2c230", new(1.85f, 1.3f, 4.3f), 1350, 210, 8f),
        Car(3, "Muscle_Car", "#2c3e8f", new(1.9f, 1.35f, 4.7f), 1600, 200, 8.5f),
        Car(4, "Taxi", "#f5d000", new(1.8f, 1.5f, 4.7f), 1400, 165, 6f),
        Car(5, "SUV", "#4a4f57", new(1.95f, 1.8f, 4.7f), 1900, 170, 6f, TallCarCamera, wheel: 0.4f),
        Heavy(6, "Van", PlayerVehicleKind.Van, "#e8e8e8", new(2f, 2.3f, 5.2f), 2400, 140, 4.5f, VanCamera, 0.38f, 5),
        Car(7, "Police_Car", "#1d2230", new(1.85f, 1.5f, 4.8f), 1600, 200, 8f) with { Police = true },
        Bike(8, "Police_Motorbike", PlayerVehicleKind.Motorbike, "#f0f0f0", new(0.8f, 1.25f, 2.2f), 260, 180, 8f) with { Police = true },
        Heavy(9, "Ambulance", PlayerVehicleKind.Ambulance, "#f4f4f4", new(2.2f, 2.7f, 6f), 3000, 150, 5f, VanCamera, 0.4f, 5),
        Heavy(10, "City_Bus", PlayerVehicleKind.Bus, "#2f8f4e", new(2.5f, 3.2f, 12f), 11000, 100, 2.8f, BusCamera, 0.5f, 6),
        Heavy(11, "Delivery_Truck", PlayerVehicleKind.Truck, "#c9531d", new(2.5f, 3.4f, 8f), 8000, 110, 3f, TruckCamera, 0.5f, 6),
        Car(12, "Monster_Truck", "#6b2fa0", new(2.8f, 2.6f, 5f), 4500, 140, 6f, TruckCamera, wheel: 0.95f) with { MonsterTruck = true },
        Bike(13, "Street_Motorbike", PlayerVehicleKind.Motorbike, "#b3202a", new(0.8f, 1.2f, 2.1f), 200, 170, 8f),
        Bike(14, "Sport_Motorbike", PlayerVehicleKind.Motorbike, "#1f5fbf", new(0.75f, 1.15f, 2.05f), 190, 220, 10f),
        Bike(15, "Quad_Bike", PlayerVehicleKind.Motorbike, "#3d7a2a", new(1.2f, 1.2f, 1.9f), 300, 100, 6f),
        Bike(16, "BMX", PlayerVehicleKind.Bmx, "#e0338a", new(0.6f, 1f, 1.7f), 60, 30, 3f),
        Bike(17, "Skateboard", PlayerVehicleKind.Skateboard, "#f08a24", new(0.3f, 0.2f, 0.85f), 55, 22, 2.2f),
        Car(18, "Drift_Car", "#19a7a0", new(1.8f, 1.3f, 4.4f), 1300, 190, 8f) with { DriftCar = true },
        Car(19, "Pickup", "#8a5a2b", new(2f, 1.85f, 5.3f), 2000, 165, 6f, TallCarCamera, wheel: 0.4f),
        Car(20, "Rally_Car", "#2a64d8", new(1.8f, 1.4f, 4.2f), 1300, 195, 8.5f),
        Car(21, "Supercar", "#e5e5e5", new(2f, 1.15f, 4.5f), 1450, 260, 10f, gears: 6),
        Car(22, "Hypercar", "#111111", new(2.05f, 1.1f, 4.6f), 1400, 300, 11.5f, gears: 6),
        Bike(23, "Chopper", PlayerVehicleKind.Motorbike, "#303030", new(0.85f, 1.15f, 2.5f), 300, 150, 6.5f),
        Heavy(24, "Tow_Truck", PlayerVehicleKind.Truck, "#e0a800", new(2.5f, 3f, 7f), 7000, 120, 3.2f, TruckCamera, 0.48f, 6),
        Heavy(25, "Fire_Truck", PlayerVehicleKind.Truck, "#c8171e", new(2.5f, 3.3f, 10f), 12000, 120, 3f, TruckCamera, 0.52f, 6),
        Heavy(26, "School_Bus", PlayerVehicleKind.Bus, "#f3b700", new(2.5f, 3.2f, 11f), 10000, 95, 2.8f, BusCamera, 0.5f, 6),
        Car(27, "Vintage_Car", "#7d1e2c", new(1.7f, 1.6f, 4.2f), 1200, 130, 4.5f, gears: 4),
        Bike(28, "Dirt_Bike", PlayerVehicleKind.Motorbike, "#f26b1d", new(0.8f, 1.3f, 2.1f), 180, 130, 8f),
        Bike(29, "Longboard", PlayerVehicleKind.Skateboard, "#5fae3c", new(0.3f, 0.2f, 1.05f), 55, 26, 2.4f),
        Heavy(30, "Cargo_Van", PlayerVehicleKind.Van, "#9aa3ad", new(2.05f, 2.5f, 5.5f), 2600, 135, 4.2f, VanCamera, 0.38f, 5),
    };

    public static int Count => All.Count;

    /// <summary>The vehicle with this number (1..30).</summary>
    public static PlayerVehicleModel Get(int number)
    {
        if (number < 1 || number > All.Count) throw new ArgumentOutOfRangeException(nameof(number), number, $"Vehicles are numbered 1 to {All.Count}.");
        return All[number - 1];
    }

    private static PlayerVehicleModel Car(int n, string name, string paint, Vector3 size, float mass, float top, float accel,
        Vector3? camera = null, float wheel = 0.34f, int gears = 5) =>
        new(n, name, PlayerVehicleKind.Car, Color.Hex(paint))
        {
            Size = size, Mass = mass, TopSpeedKmh = top, Acceleration = accel, Camera = camera ?? CarCamera, WheelRadius = wheel, Gears = gears,
        };

    private static PlayerVehicleModel Heavy(int n, string name, PlayerVehicleKind kind, string paint, Vector3 size, float mass, float top, float accel,
        Vector3 camera, float wheel, int gears) =>
        new(n, name, kind, Color.Hex(paint))
        {
            Size = size, Mass = mass, TopSpeedKmh = top, Acceleration = accel, Camera = camera, WheelRadius = wheel, Gears = gears,
        };

    private static PlayerVehicleModel Bike(int n, string name, PlayerVehicleKind kind, string paint, Vector3 size, float mass, float top, float accel) =>
        new(n, name, kind, Color.Hex(paint))
        {
            Size = size, Mass = mass, TopSpeedKmh = top, Acceleration = accel, Camera = BikeCamera,
            WheelRadius = kind == PlayerVehicleKind.Skateboard ? 0.04f : kind == PlayerVehicleKind.Bmx ? 0.3f : 0.32f,
        };
}
