using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>A stack of one, two or three pizza boxes, drawn when it starts.</summary>
public sealed class PizzaBox : Component
{
    public int pizzabox_quantity = 1;
    public GameObject? pizzabox_2;
    public GameObject? pizzabox_3;

    protected override void OnStarted()
    {
        pizzabox_2?.SetActive(false);
        pizzabox_3?.SetActive(false);
        pizzabox_quantity = World.Random.Range(1, 4);
        if (pizzabox_quantity >= 2) pizzabox_2?.SetActive(true);
        if (pizzabox_quantity == 3) pizzabox_3?.SetActive(true);
    }
}
