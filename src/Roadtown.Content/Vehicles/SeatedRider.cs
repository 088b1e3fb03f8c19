using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>Shows the vehicle's rider figure while the walking character is seated in it (a child of its entry trigger, switched off).</summary>
public sealed class SeatedRider : Component
{
    public GameObject? rider;
    public GameObject? entry;

    protected override void OnFrame()
    {
        if (rider == null || rider.IsDestroyed) return;
        var player = CameraNCanvasController.player;
        bool seated = player != null && !player.IsDestroyed && !player.ActiveSelf && entry != null && player.Parent == entry;
        if (rider.ActiveSelf != seated) rider.SetActive(seated);
    }
}
