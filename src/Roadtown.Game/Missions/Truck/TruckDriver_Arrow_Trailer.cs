using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>On the arrow holder of the parked trailer (the arrow below it): the arrow is shown while a mission runs and the trailer waits; gone once it is hitched.</summary>
public sealed class TruckDriver_Arrow_Trailer : Component
{
    public GameObject? arrow;

    protected override void OnFrame()
    {
        bool shown = TruckDriver_Controller.onMission && !TruckDriver_Controller.trailer_attached;
        if (arrow != null && arrow.ActiveSelf != shown) arrow.SetActive(shown);
        if (TruckDriver_Controller.onMission && TruckDriver_Controller.trailer_attached) World.Destroy(GameObject);
    }
}
