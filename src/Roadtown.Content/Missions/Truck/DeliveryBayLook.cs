using Roadtown.Engine.Core;

namespace Roadtown.Content.Missions.Truck;

/// <summary>A delivery bay builds its markings and volumes the first time its level comes out: the thirty-nine levels not played cost nothing.</summary>
public sealed class DeliveryBayLook : Component
{
    public bool Built { get; private set; }

    protected override void OnEnabled()
    {
        if (Built) return;
        Built = true;
        TruckParts.BuildBay(GameObject);
    }
}
