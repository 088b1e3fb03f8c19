using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>
/// The game-state record. Owned by the game-state feature; only the fields the player side reads are here
/// until that feature lands.
/// </summary>
public sealed class Controller : Component
{
    /// <summary>Steering input: 0 = on-screen buttons, 1 = tilt.</summary>
    public static int control = 0;

    /// <summary>Steering sensitivity (the settings slider).</summary>
    public static float sensibility = 1.0f;

    /// <summary>A gameplay scene runs and its start delay is over.</summary>
    public static bool can_play = false;

    public static bool race_started = false;
}
