using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// One level button, named "Level (1)" .. "Level (40)". Level 1 is always open; level k opens once the highest
/// open level reaches k, and shows its done mark once it is passed. A level that cannot be played is not offered.
/// </summary>
public sealed class PizzaShop_MissionsMenu_Button : Component
{
    /// <summary>The level-done mark.</summary>
    public GameObject? tick;

    /// <summary>Shown while the level is still locked.</summary>
    public GameObject? locked;

    private int _level;

    /// <summary>This button's level, from its name ("Level (12)" is 12); 0 for any other name.</summary>
    public int Level => _level;

    protected override void OnCreated() => _level = PizzaLevelName.Number(Name);

    protected override void OnEnabled() => Refresh();

    protected override void OnStarted() => Refresh();

    private void Refresh()
    {
        if (tick.Exists()) tick!.SetActive(false);
        if (_level <= 0) return;
        var menu = GetComponentInParent<PizzaShop_MissionsMenu>();
        if (menu != null && !menu.Offers(_level))
        {
            GameObject.SetActive(false);
            return;
        }
        var button = GetComponent<Button>();
        // level 1 is open from the start; a button once opened stays open
        if (button != null && (_level == 1 || PizzaShop_Controller.level_actual >= _level)) button.Interactable = true;
        if (locked.Exists() && button != null) locked!.SetActive(!button.Interactable);
        if (tick.Exists()) tick!.SetActive(PizzaShop_Controller.level_actual > _level);
    }

    public void Button_Pressed()
    {
        if (_level <= 0) return;
        var button = GetComponent<Button>();
        if (button != null && !button.Interactable) return;
        Sound_Player.RequestClick();
        PizzaShop_Controller.level_selected = _level;
        PizzaShop_MissionsMenu._level_start = true;
    }
}
