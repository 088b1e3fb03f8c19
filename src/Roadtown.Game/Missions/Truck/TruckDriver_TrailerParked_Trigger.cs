using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Truck;

/// <summary>
/// The hitch of a parked trailer. The body of the vehicle the player drives touching it hitches the trailer: the
/// truck takes the trailer's heading, the hitch sounds, and the parked trailer goes (the truck shows its own).
/// The walking character's collider carries the same name as a vehicle body, so only a collider of a driven car's
/// body counts: a player on foot touching the hitch does nothing.
/// </summary>
public sealed class TruckDriver_TrailerParked_Trigger : Component
{
    public Template? audio_attach;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TruckDriver_Controller.trailer_attached) return;
        if (other.GameObject.Name != TruckNames.PlayerCollider || PlayerCharacter.Of(other) != null) return;
        var car = other.GetComponentInParent<CarController>();
        if (car == null || !car.canControl) return;
        var truck = car.GameObject;
        truck.Transform.Rotation = (GameObject.Parent ?? GameObject).Transform.Rotation;
        var body = truck.GetComponent<Rigidbody>();
        if (body != null) body.AngularVelocity = System.Numerics.Vector3.Zero;
        if (audio_attach != null) World.Spawn(audio_attach, Transform.Position, Transform.Rotation);
        TruckDriver_Controller.trailer_attached = true;
        World.Destroy(GameObject.Parent ?? GameObject);
    }
}
