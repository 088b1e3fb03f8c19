using Roadtown.Content.City;
using Roadtown.Engine.Core;
using Roadtown.Game.Rewards;

namespace Roadtown.Content.Rewards;

/// <summary>The reward spot of the city, where a reward drive's vehicle stands (the garage vehicle's own spot).</summary>
public static class CityRewardParts
{
    public const string SpotName = "Rewards_Spot";

    public static void Add(World world, bool night)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ = night;
        var spot = world.CreateObject(SpotName);
        spot.Transform.SetPositionAndRotation(CitySpots.PlayerVehicle, CitySpots.Rotation(CitySpots.PlayerVehicleSpot));
        spot.Add<Rewards_Update>(u =>
        {
            u.rewards = RewardVehicles.Templates();
            u.reward_vehicle_numbers = RewardVehicles.Numbers.ToList();
        });
    }
}
