using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The depot's gate trigger: the player, on foot or driving, opens the gate once and the mission trucks appear.</summary>
public sealed class TruckDriver_Spot : Component
{
    /// <summary>Marker shown while the gate is closed.</summary>
    public GameObject? spot;

    /// <summary>Activated when the gate opens (the mission trucks).</summary>
    public GameObject? truck;

    protected override void OnTriggerEnter(Collider other)
    {
        var name = other.GameObject.Name;
        if (name != TruckNames.Player && name != TruckNames.PlayerCollider) return;
        if (TruckDriver_Gate.open) return;
        TruckDriver_Gate.open = true;
        truck?.SetActive(true);
        GetComponent<AudioSource>()?.Play();
    }

    protected override void OnFrame()
    {
        if (spot != null && spot.ActiveSelf == TruckDriver_Gate.open) spot.SetActive(!TruckDriver_Gate.open);
    }
}
