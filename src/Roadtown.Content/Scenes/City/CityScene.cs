using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

/// <summary>The open city, by day or by night: the map, the gameplay frame around it and the player's side.</summary>
public static class CityScene
{
    public static void Build(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        Roadtown.Content.City.CityMap.Build(world, night);
        CityGameplayParts.Add(world, night);
        CityPlayerParts.Add(world, night);
        RidingControls.Add(world, night);
        Roadtown.Content.Missions.Pizza.PizzaParts.Add(world, night);
        Roadtown.Content.Racing.CheckpointRaceParts.Add(world, night);
        PoliceParts.Add(world, night);
        TurnSignParts.Add(world, night);
        Roadtown.Content.Rewards.CityRewardParts.Add(world, night);
        Roadtown.Content.City.Life.CityLifeParts.Add(world, night);
        Roadtown.Content.Missions.Truck.TruckParts.Add(world, night);
    }
}
