using System.Numerics;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.City;

/// <summary>
/// The named places of the city, as placed by <see cref="CityMap"/> (empty objects of these names) and as read
/// from the map: positions are on the ground (y = 0), rotations turn +Z to the spot's heading.
/// </summary>
public static class CitySpots
{
    /// <summary>Where the walking player starts: on the pavement of the high street.</summary>
    public const string PlayerStartPosition = "Player_StartPosition";

    /// <summary>Where the player's vehicle is parked: at the kerb beside the start, facing along the street.</summary>
    public const string PlayerVehicleSpot = "Player_Vehicle_Spot";

    /// <summary>The pizza shop forecourt, where pizza missions start and end.</summary>
    public const string PizzaShopPlayerStartPosition = "PizzaShop_Player_StartPosition";

    /// <summary>The truck depot yard, where truck missions end.</summary>
    public const string TruckDriverPosition = "truckdriver_Position";

    /// <summary>District triggers: downtown (where the game starts), the northern suburbs, the seaside.</summary>
    public const string City1 = "City_1";
    public const string City2 = "City_2";
    public const string City3 = "City_3";

    public static IReadOnlyList<string> Spots { get; } = new[] { PlayerStartPosition, PlayerVehicleSpot, PizzaShopPlayerStartPosition, TruckDriverPosition };

    public static IReadOnlyList<string> Areas { get; } = new[] { City1, City2, City3 };

    public static Vector3 PlayerStart => Position(PlayerStartPosition);

    public static Vector3 PlayerVehicle => Position(PlayerVehicleSpot);

    public static Vector3 PizzaShop => Position(PizzaShopPlayerStartPosition);

    public static Vector3 TruckDepot => Position(TruckDriverPosition);

    public static Vector3 Position(string name) => CityLayout.Default.Spot(name).Position;

    public static Quaternion Rotation(string name) => CityLayout.Default.Spot(name).Rotation;
}
