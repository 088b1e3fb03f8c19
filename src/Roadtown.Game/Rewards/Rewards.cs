using Roadtown.Engine.Core;

namespace Roadtown.Game.Rewards;

/// <summary>The daily rewards panel. For now only the reward choice that the menus reset; the panel comes later.</summary>
public sealed class Rewards : Component
{
    /// <summary>0 = drive the garage vehicle; 1..7 = drive that reward vehicle.</summary>
    [WrittenBy("Game/Core", "Game/Rewards")]
    public static int reward_selected = 0;
}
