using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>When the city holds a checkpoint race: in the racing mode, unless a reward drive was chosen.</summary>
public static class CheckpointRace
{
    public const int RacingMode = 1;

    /// <summary>The city being built now is the checkpoint race of <see cref="Controller.level_selected_racing"/>.</summary>
    public static bool Wanted() => Controller.gamemode == RacingMode && Rewards.Rewards.reward_selected == 0;
}
