using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The pizza shop: clears the mission flags when the city starts, reads the highest open level from the store
/// (nothing stored counts as level 1), and keeps <see cref="enter_trigger"/> active exactly while a mission runs.
/// </summary>
public sealed class PizzaShop_Controller : Component
{
    public const int Levels = 40;

    /// <summary>A pizza delivery mission is running; cleared only when the shop starts again with the scene.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static bool onMission = false;

    /// <summary>One-shot: a level has just started (taken by the shop entrance).</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static bool mission_started = false;

    /// <summary>The level chosen in the menu, 1..40.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static int level_selected = 1;

    /// <summary>The highest open level; every level below it is done.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static int level_actual = 1;

    /// <summary>Shown exactly while a mission runs.</summary>
    public GameObject? enter_trigger;

    protected override void OnStarted()
    {
        onMission = false;
        mission_started = false;
        PizzaShop_Mission_Spot.level_failed = false;
        level_actual = World.Store.GetInt(SaveKeys.PizzaShopLevelActual);
        if (level_actual <= 0) level_actual = 1;
    }

    protected override void OnFrame()
    {
        if (enter_trigger.Exists() && enter_trigger!.ActiveSelf != onMission) enter_trigger.SetActive(onMission);
    }
}
