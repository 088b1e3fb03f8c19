using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.City;

/// <summary>
/// A pedestrian's body volume: a vehicle going faster than walking pace that runs into it knocks the person over
/// (sends "Ragdoll_Start" to the model, pushed the way the vehicle was going).
/// </summary>
public sealed class People_Hit : Component
{
    /// <summary>Above this (metres a second, about 7 km/h) a vehicle knocks a person over.</summary>
    public const float KnockSpeed = 2f;

    public People_Ragdoll? ragdoll;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ragdoll == null || ragdoll.Fallen || !ragdoll.GameObject.ActiveInHierarchy || !People_Trigger.IsVehicle(other)) return;
        if (other.GameObject.Tag == Roadtown.Game.Player.PlayerCharacter.Tag) return;
        var velocity = VehicleMotion.VelocityOf(other);
        if (velocity.Length() <= KnockSpeed) return;
        ragdoll.push = velocity * 0.6f + new System.Numerics.Vector3(0, 2f, 0);
        ragdoll.GameObject.SendMessage(nameof(People_Ragdoll.Ragdoll_Start));
    }
}
