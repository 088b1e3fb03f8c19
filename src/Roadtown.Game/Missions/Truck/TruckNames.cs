namespace Roadtown.Game.Missions.Truck;

/// <summary>The object names the truck missions find one another by.</summary>
public static class TruckNames
{
    public const string Player = "Player";
    public const string PlayerCollider = "Player_Collider";
    public const string PlayerVehicle = "Player_Vehicle";
    public const string Truck1 = "Truck (1)";
    public const string Truck2 = "Truck (2)";
    public const string Trailer = "TruckDriver_Trailer";
    public const string DeliverySpot = "TruckDriver_DeliverySpot";
    public const string TrailerCollider = "TruckTrailer_Collider";

    /// <summary>"Truck (1)" or "Truck (2)"; null for any other number.</summary>
    public static string? Truck(int number) => number switch
    {
        1 => Truck1,
        2 => Truck2,
        _ => null,
    };
}
