using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Police;

/// <summary>The sirens' shared state: a police chase is on (computer police sound their sirens), and the player's own siren.</summary>
public sealed class Police_Siren : Component
{
    /// <summary>A computer police car has started a chase.</summary>
    [WrittenBy("Game/Missions/Police")]
    public static bool siren_on = false;

    /// <summary>The player has switched the siren of the vehicle under control on.</summary>
    [WrittenBy("Game/Missions/Police")]
    public static bool siren_on_player = false;
}
