using Roadtown.Engine.Core;

namespace Roadtown.Game.Racing;

/// <summary>Finds the race objects by their scene names.</summary>
public static class RaceTargets
{
    public const string PlayerVehicleName = "Player_Vehicle";

    /// <summary>The body collider of the player's vehicle ("Player_Collider" under a root tagged "PlayerCar"), or null.</summary>
    public static GameObject? PlayerVehicleCollider(World world)
    {
        // the vehicle under control first: other player vehicles may stand about (a reward, the garage's)
        var car = world.Find(PlayerVehicleName) ?? world.FindWithTag(RaceColliders.PlayerCarTag);
        var collider = car?.FindChild(RaceColliders.PlayerColliderName);
        return collider != null && collider.ActiveInHierarchy ? collider : null;
    }
}
