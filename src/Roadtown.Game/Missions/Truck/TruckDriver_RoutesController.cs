using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>
/// A route marker in the world: with <see cref="start"/> it follows the chosen mission truck; with
/// <see cref="destination"/> it follows the parked trailer until it is hitched, then the delivery spot. Targets are
/// found by name and kept until they are gone.
/// </summary>
public sealed class TruckDriver_RoutesController : Component
{
    public bool start;
    public GameObject? start_target;
    public bool destination;
    public GameObject? trailer_parked_target;
    public GameObject? delivery_spot_target;
    public int truck_selected = 1;

    protected override void OnFrame()
    {
        if (start && start_target.Exists()) Transform.Position = start_target!.Transform.Position;
        if (!start_target.Exists())
        {
            var name = TruckNames.Truck(TruckDriver_Controller.truck_selected);
            if (name != null) start_target = World.Find(name);
        }
        if (truck_selected != TruckDriver_Controller.truck_selected)
        {
            start_target = null;
            truck_selected = TruckDriver_Controller.truck_selected;
        }
        if (!destination) return;
        if (!TruckDriver_Controller.trailer_attached)
        {
            if (trailer_parked_target.Exists()) Transform.Position = trailer_parked_target!.Transform.Position;
            else trailer_parked_target = World.Find(TruckNames.Trailer);
            return;
        }
        if (delivery_spot_target.Exists())
        {
            Transform.Position = delivery_spot_target!.Transform.Position;
            if (delivery_spot_target.Name != TruckNames.DeliverySpot) delivery_spot_target = null;
        }
        else delivery_spot_target = World.Find(TruckNames.DeliverySpot);
    }
}
