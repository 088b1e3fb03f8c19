using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>
/// Which of the numbered vehicles the player has in this drive: the day's reward vehicle on a reward drive, the
/// stored garage choice otherwise. The gates that depend on the vehicle (the police pursuit, the pedestrians)
/// ask here, so a reward drive follows the vehicle really driven.
/// </summary>
public static class VehicleInPlay
{
    public static int Number(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Number(world.Store);
    }

    public static int Number(Roadtown.Engine.Storage.IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        int reward = Rewards.Rewards.VehicleOf(Rewards.Rewards.reward_selected);
        return reward > 0 ? reward : store.GetInt(Player_Vehicle_Update.SelectedKey);
    }
}
