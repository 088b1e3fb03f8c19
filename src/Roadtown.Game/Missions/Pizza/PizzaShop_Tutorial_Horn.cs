using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>The hint asking the rider to sound the horn: hides itself outside a mission.</summary>
public sealed class PizzaShop_Tutorial_Horn : Component
{
    protected override void OnFrame()
    {
        if (!PizzaShop_Controller.onMission) GameObject.SetActive(false);
    }
}
