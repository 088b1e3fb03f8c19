using Roadtown.Engine.Core;

namespace Roadtown.Game.City;

/// <summary>Belongs to the speed-limit zones (a later feature); only the values the vehicle kits publish are here until then.</summary>
public sealed class SpeedLimitSign : Component
{
    /// <summary>Speed of the vehicle under control (km/h in a car, bike units on a two-wheeler).</summary>
    [WrittenBy("Game/City", "Game/Player")]
    public static float player_speed = 0f;
}
