using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// The pizza mission's HUD, top left: the level ("Level 7") and the pizzas still to deliver; and the horn hint shown
/// while the bike is held at a door. All of it hides itself outside a mission.
/// </summary>
public static class PizzaHud
{
    public const string CanvasName = "Canvas_PizzaShop";
    public const string CounterName = "PizzaShop_PizzaQuantity";
    public const string LevelName = "PizzaShop_LevelShow";
    public const string HornHintName = "PizzaShop_Tutorial_Horn";

    public static PizzaHudParts Build(World world)
    {
        var canvas = UiKit.Canvas(world, CanvasName, CanvasOrder.Hud);
        var counter = UiKit.Panel(canvas, CounterName, new Vector2(240, 104), color: Palette.Inset);
        // under the health bar in the top-left corner
        UiKit.Pin(counter, 0f, 0f, new Vector2(24, 72));
        var level = UiKit.Label(counter, LevelName, "Level 1", new Vector2(0, -26), 28, new Vector2(220, 36));
        level.GameObject.Add<PizzaShop_LevelShow>(l => l._text = level);
        UiKit.Icon(counter, "Pizza_Icon", "pizza", new Vector2(-60, 20), 44, Color.White).BlocksPointer = false;
        var count = UiKit.Label(counter, "Pizza_Count", "3", new Vector2(30, 20), 40, new Vector2(110, 48), TextAlign.Left, Palette.Accent);
        counter.Add<PizzaShop_PizzaQuantity>(q => q._text = count);
        counter.SetActive(false);

        var hint = UiKit.Panel(canvas, HornHintName, new Vector2(430, 84), color: Palette.Panel);
        UiKit.Pin(hint, 0.5f, 1f, new Vector2(0, -150));
        UiKit.Icon(hint, "Horn_Icon", "horn", new Vector2(-165, 0), 50, Palette.Accent).BlocksPointer = false;
        UiKit.Label(hint, "Horn_Text", "Honk for the customer: hold H", new Vector2(35, 0), 26, new Vector2(340, 40));
        hint.AddComponent<PizzaShop_Tutorial_Horn>();
        hint.SetActive(false);

        return new PizzaHudParts(canvas, counter, hint);
    }
}
