using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>The HUD's pizza counter: the pizzas still to deliver; hidden outside a mission.</summary>
public sealed class PizzaShop_PizzaQuantity : Component
{
    [WrittenBy("Game/Missions/Pizza")]
    public static int pizza_quantity = 3;

    public Text? _text;

    protected override void OnEnabled() => pizza_quantity = 3;

    protected override void OnFrame()
    {
        if (_text != null) _text.Value = pizza_quantity.ToString(CultureInfo.InvariantCulture);
        if (!PizzaShop_Controller.onMission) GameObject.SetActive(false);
    }
}
