using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>Belongs to the nitro gauge (a later feature); only the values the vehicle kits publish are here until then.</summary>
public sealed class NitroBar : Component
{
    /// <summary>Nitro left, 0..1.</summary>
    [WrittenBy("Game/Player")]
    public static float fill_amount = 0f;
}
