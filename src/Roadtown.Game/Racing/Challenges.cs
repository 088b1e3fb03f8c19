using Roadtown.Engine.Core;

namespace Roadtown.Game.Racing;

/// <summary>The daily challenges board. For now only the choice the loading screen reads; the board comes later.</summary>
public sealed class Challenges : Component
{
    /// <summary>The next load opens a challenge scene instead of the city.</summary>
    [WrittenBy("Game/Racing", "Game/Rewards")]
    public static bool user_selected_challenges = false;

    /// <summary>The challenge chosen, 1..15.</summary>
    [WrittenBy("Game/Racing")]
    public static int challenge_selected = 1;
}
