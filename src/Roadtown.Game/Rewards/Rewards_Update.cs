using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Player;

namespace Roadtown.Game.Rewards;

/// <summary>
/// The reward spot in the city: on a reward drive it puts the chosen day's reward vehicle here, in place of the
/// garage vehicle. For the rest of the drive the vehicle in play is the reward's, so everything that asks which
/// vehicle the player has (the police gates, the part holders) follows it; nothing of it is stored.
/// </summary>
public sealed class Rewards_Update : Component
{
    /// <summary>The reward templates by day (entry 0 unused).</summary>
    public List<Template?> rewards = new();

    /// <summary>The vehicle number each reward drives as (entry 0 unused); 0 leaves the number alone.</summary>
    public List<int> reward_vehicle_numbers = new();

    /// <summary>The reward being driven in this scene; 0 on an ordinary drive.</summary>
    [WrittenBy("Game/Rewards")]
    public static int rewarded_selected = 0;

    private GameObject? _spawned;

    /// <summary>The reward vehicle placed here, if any.</summary>
    public GameObject? Spawned => _spawned;

    protected override void OnStarted()
    {
        rewarded_selected = Rewards.reward_selected;
        if (rewarded_selected < 1) return;
        int n = rewarded_selected;
        if (rewards == null || n >= rewards.Count || rewards[n] == null)
        {
            World.Log.Warn($"Rewards_Update on '{Name}': no reward template for day {n}.");
            return;
        }
        if (reward_vehicle_numbers != null && n < reward_vehicle_numbers.Count && reward_vehicle_numbers[n] > 0)
            Player_Vehicle_Update.vehicle_selected = reward_vehicle_numbers[n];
        _spawned = World.Spawn(rewards[n]!, Transform.Position, Transform.Rotation);
    }
}
