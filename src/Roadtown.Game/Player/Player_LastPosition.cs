using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>
/// On the walking character: when the city loads after a mission, puts the character at the mission's place
/// ("pizzashop" or "truckdriver") and sets the place back to "start_position" for the next load.
/// </summary>
public sealed class Player_LastPosition : Component
{
    public const string StartPosition = "start_position";
    public const string PizzaShop = "pizzashop";
    public const string TruckDriver = "truckdriver";

    /// <summary>Where the player is placed when the city loads.</summary>
    [WrittenBy("Game/Player", "Game/Missions/Pizza", "Game/Missions/Truck")]
    public static string lastPosition = StartPosition;

    protected override void OnCreated()
    {
        string? spot = lastPosition switch
        {
            PizzaShop => "PizzaShop_Player_StartPosition",
            TruckDriver => "truckdriver_Position",
            _ => null,
        };
        if (spot == null) return;
        var target = World.Find(spot);
        if (target != null)
        {
            Transform.SetPositionAndRotation(target.Transform.Position, target.Transform.Rotation);
            var body = GetComponent<Rigidbody>();
            if (body != null) body.Velocity = System.Numerics.Vector3.Zero;
        }
        lastPosition = StartPosition;
    }
}
