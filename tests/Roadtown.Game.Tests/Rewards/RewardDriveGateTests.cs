/*
 * Checks which vehicle the game goes by while a reward vehicle is driven instead of the garage
 * choice. The first test sets the static reward_selected directly and asks the vehicle and pursuit
 * gates. The second goes through the rewards board into the city and reads the spoiler on the
 * spawned car.
 */
using Roadtown.Engine.Storage;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Rewards;

public sealed class RewardDriveGateTests
{
    /// <summary>
    /// Garage vehicles 7 and 8 open the pursuit gate. With garage 7 and reward 3 the vehicle in
    /// play is 12 and the gate is shut, so the stored garage choice no longer counts.
    /// </summary>
    [Theory]
    // garage choice, reward being driven -> the vehicle in play, the pursuit runs
    [InlineData(7, 0, 7, true)]
    [InlineData(8, 0, 8, true)]
    [InlineData(7, 3, 12, false)]
    [InlineData(2, 0, 2, false)]
    public void The_vehicle_gates_follow_the_reward_vehicle_on_a_reward_drive(int garage, int reward, int inPlay, bool pursuit)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", garage);
        var host = Launch.Game(store);
        Roadtown.Game.Rewards.Rewards.reward_selected = reward;
        Assert.Equal(inPlay, VehicleInPlay.Number(host.World));
        Assert.Equal(pursuit, PursuitGate.Open(host.World));
    }

    /// <summary>
    /// The same two values are tried both ways round, so a car that wore the garage vehicle's
    /// spoiler would fail in either case.
    /// </summary>
    [Theory]
    // the stored spoiler of the reward vehicle (3) and of the garage vehicle (4) -> the reward car shows a spoiler
    [InlineData(2, 0, 2)]
    [InlineData(0, 2, 0)]
    public void A_reward_vehicle_wears_its_own_tuning_not_the_garage_vehicles(int rewardSpoiler, int garageSpoiler, int shown)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("vehicle_selected", 4);
        store.SetInt("spoiler_vehicle_3", rewardSpoiler);
        store.SetInt("spoiler_vehicle_4", garageSpoiler);
        var host = Launch.ToMainMenu(store);
        Script.Run(host, """
            click Button_Rewards
            key 1 tap
            wait 3.1
            expect scene City_Day
            wait 0.5
            """);
        var car = host.World.Find("Muscle_Car(Clone)")!;
        // Inactive children are searched too, so the component is found even if its object is
        // switched off.
        Assert.Equal(shown, car.GetComponentInChildren<Roadtown.Game.Garage.Spoilers>(includeInactive: true)!.actual);
    }
}
