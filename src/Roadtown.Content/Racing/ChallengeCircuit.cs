using Roadtown.Content.Vehicles;

namespace Roadtown.Content.Racing;

/// <summary>The circuit of one challenge race and the vehicle it is raced with (the player's and the challengers').</summary>
public sealed record ChallengeCircuit(int Number, RaceCourse Course, int VehicleNumber)
{
    public PlayerVehicleModel Vehicle => PlayerVehicleCatalogue.Get(VehicleNumber);

    /// <summary>Raced on two wheels: the motorbike controls and camera.</summary>
    public bool Motorbikes => Vehicle.UsesBikeKit;
}
