using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>
/// The police trap: a trigger volume on a computer police car. A player on a two-wheeler going faster than the
/// police tolerate (<see cref="player_HighSpeed"/>, published by the motorbike kit) who passes through it, not on a
/// police vehicle, sets the car on the chase ("Police_Start" to its root).
/// </summary>
public sealed class Police_Activator : Component
{
    public const string PlayerCarTag = "PlayerCar";

    /// <summary>A two-wheeler is going faster than 50 bike units.</summary>
    [WrittenBy("Game/Player")]
    public static bool player_HighSpeed = false;

    protected override void OnStarted() => player_HighSpeed = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Root.Tag != PlayerCarTag) return;
        if (Vehicle_Type.isPolice || !player_HighSpeed) return;
        GameObject.Root.SendMessage("Police_Start");
    }
}
