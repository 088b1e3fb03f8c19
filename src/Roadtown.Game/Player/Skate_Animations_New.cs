using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>Belongs to the board and BMX rider (a later feature); only the values the vehicle kits publish are here until then.</summary>
public sealed class Skate_Animations_New : Component
{
    /// <summary>Throttle of the board or BMX under control.</summary>
    [WrittenBy("Game/Player")]
    public static float accel = 0f;
}
