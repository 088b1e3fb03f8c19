using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Content.Missions.Truck;

/// <summary>The destination beacon shows only while the player drives a mission truck on a mission.</summary>
public sealed class TruckBeaconVisibility : Component
{
    private readonly List<MeshRenderer> _parts = new();

    protected override void OnStarted() => GameObject.GetComponents(_parts);

    protected override void OnFrame()
    {
        bool shown = TruckDriver_Controller.onMission && TruckDriver_Controller.inTruck && !TruckDriver_Controller.level_complete;
        if (_parts.Count == 0) _parts.AddRange(GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        foreach (var p in _parts) p.Visible = shown;
    }
}
