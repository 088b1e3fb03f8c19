using Roadtown.Engine.Core;

namespace Roadtown.Game.Player;

/// <summary>Belongs to the car gauges (a later feature); only the values the vehicle kits publish are here until then.</summary>
public sealed class Speedometer_Cars : Component
{
    /// <summary>Speed of the car under control, km/h.</summary>
    [WrittenBy("Game/Player")]
    public static float player_speed = 0f;

    /// <summary>Engine revolutions of the car under control.</summary>
    [WrittenBy("Game/Player")]
    public static float player_rpm = 0f;
}
