using Roadtown.Engine.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>The arrow over the pizza motorbike: shown during a mission while the player is not riding.</summary>
public sealed class PizzaShop_Arrow_Moto : Component
{
    public GameObject? arrow;

    protected override void OnFrame()
    {
        if (!arrow.Exists()) return;
        bool shown = PizzaShop_Controller.onMission && !CameraNCanvasController.driving_moto;
        if (arrow!.ActiveSelf != shown) arrow.SetActive(shown);
    }
}
