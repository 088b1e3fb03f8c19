using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The door of a mission truck: the walking player touching it picks that truck (1 or 2).</summary>
public sealed class TruckDriver_TruckDoor : Component
{
    public int truck = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != PlayerCharacter.Tag) return;
        if (truck is 1 or 2) TruckDriver_Controller.truck_selected = truck;
    }
}
