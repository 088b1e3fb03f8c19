using Roadtown.Engine.Core;

namespace Roadtown.Game.Rewards;

/// <summary>The hint arrow at the rewards button: gone once the player has found the board.</summary>
public sealed class Rewards_Arrow : Component
{
    protected override void OnFrame()
    {
        if (Rewards_Button.user_clicked_dailyRewards == 1) World.Destroy(GameObject);
    }
}
