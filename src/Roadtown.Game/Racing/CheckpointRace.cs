using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// When the city holds a checkpoint race: in the racing mode, once a level has been chosen on the level grid, and
/// not on a reward drive. (The mode starts as racing, so a city opened any other way stays free to drive.)
/// </summary>
public static class CheckpointRace
{
    public const int RacingMode = 1;

    /// <summary>A racing level was chosen on the level grid in this run of the game.</summary>
    [WrittenBy("Game/Core")]
    public static bool level_chosen = false;

    /// <summary>The city being built now is the checkpoint race of <see cref="Controller.level_selected_racing"/>.</summary>
    public static bool Wanted() => Controller.gamemode == RacingMode && level_chosen && Rewards.Rewards.reward_selected == 0;
}
