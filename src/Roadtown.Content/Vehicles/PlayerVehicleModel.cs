using Roadtown.Content.Vehicles.Bodies;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// One of the player's vehicles as it drives: its number and template name, its engine's pull and gears, and its
/// body (size, weight, top speed, wheels and camera values come from <see cref="VehicleBodies"/>).
/// </summary>
public sealed record PlayerVehicleModel(int Number, string Name, float Acceleration, int Gears = 5)
{
    public VehicleDesign Body => VehicleBodies.Design(Number);

    public VehicleKind Kind => Body.Kind;

    public bool UsesBikeKit => Body.UsesBikeKit;

    public bool Police => Kind is VehicleKind.Police or VehicleKind.PoliceMotorbike;

    public bool MonsterTruck => Kind == VehicleKind.MonsterTruck;

    public bool DriftCar => Body.Style == BodyStyle.Drift;

    /// <summary>Trucks and buses: heavy, slow to pull away and to stop.</summary>
    public bool Heavy => Kind is VehicleKind.Truck or VehicleKind.Bus;

    /// <summary>Weight the kit moves: the body's, and a rider's on two-wheelers and boards.</summary>
    public float Mass => Body.MassKg + (UsesBikeKit ? RiderMass : 0f);

    public const float RiderMass = 75f;
}
