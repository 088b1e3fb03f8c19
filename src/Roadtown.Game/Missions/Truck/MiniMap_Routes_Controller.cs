using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>
/// The truck route on the minimap: once the player sits in a mission truck, one marker follows the truck and the
/// other the trailer, then, once it is hitched, the delivery spot. The followed objects are found by the names
/// they really carry (a marker hides while its object is missing): the driven truck is "Player_Vehicle" (or "Truck (1)"/"Truck (2)" before it is driven), the
/// parked trailer "TruckDriver_Trailer", the delivery spot "TruckDriver_DeliverySpot".
/// </summary>
public sealed class MiniMap_Routes_Controller : Component
{
    [WrittenBy("Game/Missions/Truck")]
    public static GameObject? route_start;
    [WrittenBy("Game/Missions/Truck")]
    public static GameObject? route_finish;

    /// <summary>The player has got into a mission truck (never cleared during a scene).</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool truckdriver_levels = false;

    public GameObject? route_start_object;
    public GameObject? route_finish_object;

    protected override void OnStarted()
    {
        route_start = null;
        route_finish = null;
    }

    protected override void OnFrame()
    {
        if (truckdriver_levels)
        {
            if (!route_start.Exists() || route_start!.Name != TruckNames.PlayerVehicle) route_start = Truck() ?? (route_start.Exists() ? route_start : null);
            if (TruckDriver_Controller.trailer_attached && route_finish.Exists() && route_finish!.Name != TruckNames.DeliverySpot) route_finish = null;
            if (!route_finish.Exists()) route_finish = World.Find(TruckDriver_Controller.trailer_attached ? TruckNames.DeliverySpot : TruckNames.Trailer);
        }
        Follow(route_start_object, route_start);
        Follow(route_finish_object, route_finish);
    }

    /// <summary>A marker stands on its followed object and is hidden while there is none.</summary>
    private static void Follow(GameObject? marker, GameObject? target)
    {
        if (marker == null) return;
        bool shown = target.Exists();
        if (shown) marker.Transform.Position = target!.Transform.Position;
        if (marker.ActiveSelf != shown) marker.SetActive(shown);
    }

    private GameObject? Truck()
    {
        var driven = TruckDriver_Controller.inTruck ? World.Find(TruckNames.PlayerVehicle) : null;
        if (driven != null) return driven;
        var name = TruckNames.Truck(TruckDriver_Controller.truck_selected);
        return name == null ? null : World.Find(name);
    }
}
