using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Player;

/// <summary>
/// Places the player's selected vehicle at its own spot (in the garage and in the city). It spawns once when
/// the scene starts (unless a reward vehicle is driven instead) and again whenever <see cref="update_vehicle"/>
/// is raised. Entry k of <see cref="vehicles"/> is vehicle number k; entry 0 is never spawned.
/// </summary>
public sealed class Player_Vehicle_Update : Component
{
    public const string SelectedKey = "vehicle_selected";

    /// <summary>The player's vehicles by number (entry 0 unused).</summary>
    public List<Template?> vehicles = new();

    /// <summary>Number of the player's vehicle.</summary>
    [WrittenBy("Game/Player", "Game/Rewards", "Game/Garage")]
    public static int vehicle_selected = 1;

    /// <summary>Highest selectable vehicle number.</summary>
    [WrittenBy("Game/Player", "Game/Garage")]
    public static int vehicles_quantity = 20;

    /// <summary>Mailbox: spawn the selected vehicle again.</summary>
    [WrittenBy("Game/Player", "Game/Garage")]
    public static bool update_vehicle = false;

    private GameObject? _spawned;

    /// <summary>The copy currently in the scene.</summary>
    public GameObject? Spawned => _spawned != null && !_spawned.IsDestroyed && !_spawned.DestroyPending ? _spawned : null;

    /// <summary>Replaces the previous copy with the selected vehicle (a number without a template spawns nothing).</summary>
    public void Vehicle_Update()
    {
        if (_spawned != null && !_spawned.IsDestroyed) World.Destroy(_spawned);
        _spawned = null;
        if (vehicle_selected == 0)
        {
            vehicle_selected = 1;
            World.Store.SetInt(SelectedKey, 1);
        }
        int n = vehicle_selected;
        if (vehicles == null || n < 1 || n >= vehicles.Count || vehicles[n] == null)
        {
            int count = Math.Max((vehicles?.Count ?? 0) - 1, 0);
            if (n == 1 || count < 1 || vehicles![1] == null)
            {
                World.Log.Warn($"Player_Vehicle_Update: no vehicle number {n} among {count}.");
                return;
            }
            // a stored choice beyond the list would leave the city with no vehicle at all
            World.Log.Warn($"Player_Vehicle_Update: the stored vehicle number {n} is not among the {count} vehicles; vehicle 1 is used instead.");
            n = 1;
        }
        _spawned = World.Spawn(vehicles[n]!, Transform.Position, Transform.Rotation);
    }

    protected override void OnStarted()
    {
        if (Rewards.Rewards.reward_selected != 0) return;
        vehicles_quantity = Math.Max((vehicles?.Count ?? 0) - 1, 0);
        update_vehicle = true;
        vehicle_selected = World.Store.GetInt(SelectedKey);
    }

    protected override void OnFrame()
    {
        if (!update_vehicle) return;
        update_vehicle = false;
        Vehicle_Update();
    }
}
