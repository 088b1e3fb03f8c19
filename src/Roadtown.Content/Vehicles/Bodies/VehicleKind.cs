namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>The kind of a player vehicle, which decides its kit, horn, camera and the tuning it takes.</summary>
public enum VehicleKind
{
    Car,
    Van,
    Truck,
    Bus,
    Ambulance,
    Police,
    MonsterTruck,
    Motorbike,
    PoliceMotorbike,
    Bmx,
    Skateboard,
    Quad,
}
