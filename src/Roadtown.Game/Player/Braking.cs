using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>Belongs to the brake lights (a later feature); only the values the vehicle kits publish are here until then.</summary>
public sealed class Braking : Component
{
    /// <summary>The brake pedal is pressed.</summary>
    [WrittenBy("Game/Player")]
    public static bool braking = false;
}
