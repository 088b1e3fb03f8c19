using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// The garage's side of its vehicle spot, placed before the spot's <see cref="Player_Vehicle_Update"/>: before the
/// spot first spawns, a stored selection outside the garage's numbers is pulled to the nearest one (and stored), and
/// the garage always shows the garage vehicle, also when the last drive was a reward vehicle's.
/// </summary>
public sealed class Garage_Vehicle_Spot : Component
{
    protected override void OnStarted()
    {
        var spawner = GetComponent<Player_Vehicle_Update>();
        int quantity = Math.Max(1, (spawner?.vehicles.Count ?? 2) - 1);
        Player_Vehicle_Update.vehicles_quantity = quantity;
        var store = World.Store;
        int stored = store.GetInt(Player_Vehicle_Update.SelectedKey);
        int shown = Math.Clamp(stored, 1, quantity);
        if (stored != shown && stored != 0) World.Log.Warn($"Garage_Vehicle_Spot: the stored vehicle {stored} is not one of 1..{quantity}; showing vehicle {shown}.");
        // the spot skips its own first spawn while a reward vehicle is chosen; the garage shows the garage vehicle anyway
        if (stored != shown || Rewards.Rewards.reward_selected != 0) Vehicle_Selection.Choose(World, shown);
    }
}
