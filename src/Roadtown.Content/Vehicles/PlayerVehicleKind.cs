namespace Roadtown.Content.Vehicles;

/// <summary>Body kinds of the player's vehicles.</summary>
public enum PlayerVehicleKind
{
    Car,
    Van,
    Truck,
    Bus,
    Ambulance,
    Motorbike,
    Bmx,
    Skateboard,
}
