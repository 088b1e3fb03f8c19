using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>Belongs to the police activation (a later feature); only the values the vehicle kits publish are here until then.</summary>
public sealed class Police_Activator : Component
{
    /// <summary>A two-wheeler is going faster than 50 bike units.</summary>
    [WrittenBy("Game/Player")]
    public static bool player_HighSpeed = false;
}
