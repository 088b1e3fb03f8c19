using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Racing;

/// <summary>Who a collider entering a race trigger belongs to.</summary>
public static class RaceColliders
{
    public const string PlayerColliderName = "Player_Collider";
    public const string PlayerCarTag = "PlayerCar";
    public const string TurboMessage = "Turbo_Add";

    /// <summary>The body collider of the player's vehicle (not the walking character's, which shares the name).</summary>
    public static bool IsPlayerVehicle(Collider other) =>
        other != null && other.Name == PlayerColliderName && other.GameObject.Root.Tag == PlayerCarTag;

    /// <summary>Any collider of the player's vehicle (its root is tagged "PlayerCar").</summary>
    public static bool IsOnPlayerCar(Collider other) => other != null && other.GameObject.Root.Tag == PlayerCarTag;

    /// <summary>Refills the nitro of the vehicle the collider belongs to.</summary>
    public static void Turbo(World world, Collider other) => world.Messages.Send(other.GameObject.Root, TurboMessage);
}
