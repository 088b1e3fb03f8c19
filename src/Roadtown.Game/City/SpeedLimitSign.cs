using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Game.City;

/// <summary>
/// A speed zone: a trigger volume over the road with a computer police car of its own. A player driving faster than
/// 60 inside it sets that car on the chase ("Police_Start"), once per visit; leaving the zone ends the visit. A police
/// vehicle or an ambulance calls nobody, but the visit still counts as called. The zone counts the solid colliders of
/// the player's vehicle inside it, so a vehicle of several parts enters and leaves once.
/// </summary>
public sealed class SpeedLimitSign : Component
{
    public const string PlayerCarTag = "PlayerCar";
    public const float Limit = 60f;

    /// <summary>Speed of the vehicle under control (km/h in a car, bike units on a two-wheeler).</summary>
    [WrittenBy("Game/City", "Game/Player")]
    public static float player_speed = 0f;

    /// <summary>The player's vehicle is inside.</summary>
    public bool _active;

    /// <summary>The police were already called for this visit.</summary>
    public bool police_activated;

    /// <summary>The computer police car this zone calls.</summary>
    public GameObject? police;

    private int _inside;

    /// <summary>Times this zone called its police car.</summary>
    public int Calls { get; private set; }

    protected override void OnStarted() => _active = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerVehicle(other)) return;
        _inside++;
        _active = true;
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (!IsPlayerVehicle(other)) return;
        _inside = Math.Max(0, _inside - 1);
        if (_inside > 0) return;
        _active = false;
        police_activated = false;
    }

    protected override void OnFrame()
    {
        if (!_active || player_speed <= Limit || police_activated) return;
        police_activated = true;
        if (Vehicle_Type.isPolice || Vehicle_Type.isAmbulance) return;
        Calls++;
        if (police != null) World.Messages.Send(police, "Police_Start");
    }

    private static bool IsPlayerVehicle(Collider other) => !other.IsTrigger && other.GameObject.Root.Tag == PlayerCarTag;
}
