using Roadtown.Engine.Core;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Truck;

/// <summary>On the arrow holder of a mission truck (a child of the truck, the arrow below it): the arrow is shown while a mission runs, and the holder goes once the player drives this truck in one.</summary>
public sealed class TruckDriver_Arrow_Enter : Component
{
    public GameObject? arrow;
    public CarController? _controller;

    protected override void OnStarted() => _controller = GetComponentInParent<CarController>();

    protected override void OnFrame()
    {
        bool mission = TruckDriver_Controller.onMission;
        if (arrow != null && arrow.ActiveSelf != mission) arrow.SetActive(mission);
        if (mission && _controller != null && _controller.canControl) World.Destroy(GameObject);
    }
}
