using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The pizza level menu. A level button raises <see cref="_level_start"/>; in the next frame the menu starts the
/// level: the mission flags go up, the level holder and the pizza counter appear, a fresh countdown is spawned and
/// the menu hides itself.
/// </summary>
public sealed class PizzaShop_MissionsMenu : Component
{
    /// <summary>Mailbox from a level button to the menu.</summary>
    [WrittenBy("Game/Missions/Pizza")]
    public static bool _level_start = false;

    /// <summary>The level holder.</summary>
    public GameObject? levels;

    /// <summary>The countdown, spawned once per mission.</summary>
    public Template? timer;

    /// <summary>The pizza counter of the HUD.</summary>
    public GameObject? pizza_quantity;

    /// <summary>Where the countdown is spawned (the HUD); the scene root when empty.</summary>
    public GameObject? hud;

    protected override void OnEnabled()
    {
        if (levels.Exists()) levels!.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_level_start) return;
        _level_start = false;
        Level_Start();
    }

    public void Level_Start()
    {
        PizzaShop_Controller.onMission = true;
        PizzaShop_Controller.mission_started = true;
        if (levels.Exists()) levels!.SetActive(true);
        if (pizza_quantity.Exists()) pizza_quantity!.SetActive(true);
        if (timer != null) World.Spawn(timer, hud.Exists() ? hud : null);
        GameObject.SetActive(false);
    }

    /// <summary>The close button: hides the menu.</summary>
    public void Exit()
    {
        Roadtown.Game.Core.Sound_Player.RequestClick();
        GameObject.SetActive(false);
    }

    /// <summary>Whether level <paramref name="level"/> can be played (its level object and first spot exist).</summary>
    public bool Offers(int level)
    {
        var holder = levels.Exists() ? levels!.GetComponent<PizzaShop_Levels>() : null;
        return holder != null && holder.Playable(level);
    }
}
