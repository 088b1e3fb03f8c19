using Roadtown.Engine.Storage;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Rewards;

public sealed class RewardDriveGateTests
{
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
}
