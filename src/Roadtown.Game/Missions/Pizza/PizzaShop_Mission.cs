using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// One pizza level, on its level object, whose children are the level's spots. When shown it hides every spot
/// but the first, and 0.2 s later spawns the briefing, shows spot 1 and loads the pizza count and the time
/// (120 per pizza) into the HUD. Outside a mission the level hides itself.
/// </summary>
public sealed class PizzaShop_Mission : Component
{
    public const string FirstSpotName = "PizzaShop_Mission_Spot (1)";
    public const int TimePerPizza = 120;
    public const float StartDelay = 0.2f;

    public int pizza_quantity = 3;

    /// <summary>Shown time of this level: 120 per pizza.</summary>
    public int time;

    public Template? mission_brief;

    /// <summary>Where the briefing is spawned (the HUD); the scene root when empty.</summary>
    public GameObject? hud;

    public GameObject? spot_1;

    protected override void OnEnabled()
    {
        StartSequence(Begin());
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name != FirstSpotName) child.GameObject.SetActive(false);
        }
        time = pizza_quantity * TimePerPizza;
    }

    private IEnumerator Begin()
    {
        yield return Wait.Seconds(StartDelay);
        if (mission_brief != null) World.Spawn(mission_brief, hud.Exists() ? hud : null);
        if (spot_1.Exists()) spot_1!.SetActive(true);
        PizzaShop_PizzaQuantity.pizza_quantity = pizza_quantity;
        PizzaShop_Timer.time = time;
    }

    protected override void OnAfterFrame()
    {
        if (!PizzaShop_Controller.onMission) GameObject.SetActive(false);
    }
}
