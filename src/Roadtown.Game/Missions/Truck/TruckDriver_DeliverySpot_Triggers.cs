using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Missions.Truck;

/// <summary>One trigger volume of a delivery spot: counts the hitched trailer's collider in and out during a mission.</summary>
public sealed class TruckDriver_DeliverySpot_Triggers : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Counts(other)) TruckDriver_DeliverySpot.player_onTrigger++;
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (Counts(other)) TruckDriver_DeliverySpot.player_onTrigger--;
    }

    private static bool Counts(Collider other) =>
        other.GameObject.Name == TruckNames.TrailerCollider && TruckDriver_Controller.onMission && TruckDriver_Controller.trailer_attached;
}
