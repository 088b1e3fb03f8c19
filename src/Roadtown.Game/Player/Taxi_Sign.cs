using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Garage;

namespace Roadtown.Game.Player;

/// <summary>The taxi's roof signs: paint 1 shows the taxi sign, any other paint the driver-wanted sign; set while gameplay is off.</summary>
public sealed class Taxi_Sign : Component
{
    public GameObject? sign_taxi;
    public GameObject? sign_driver;

    protected override void OnFrame()
    {
        if (Controller.can_play) return;
        bool taxi = Paint.selected == 1;
        Show(sign_taxi, taxi);
        Show(sign_driver, !taxi);
    }

    private static void Show(GameObject? o, bool visible)
    {
        if (o != null && !o.IsDestroyed && o.ActiveSelf != visible) o.SetActive(visible);
    }
}
