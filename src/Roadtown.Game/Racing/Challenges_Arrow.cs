using Roadtown.Engine.Core;

namespace Roadtown.Game.Racing;

/// <summary>The hint arrow at the challenges button: gone once the player has found the board.</summary>
public sealed class Challenges_Arrow : Component
{
    protected override void OnFrame()
    {
        if (Challenges_Button.user_clicked_dailyChallenges == 1) World.Destroy(GameObject);
    }
}
