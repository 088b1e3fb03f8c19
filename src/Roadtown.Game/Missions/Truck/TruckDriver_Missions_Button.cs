/*
 * Checks the level against level_actual twice: each frame to set whether the button reacts, and
 * again on the press, before the shared mission state is written and the missions object
 * activated.
 */
using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>One level button of the truck levels menu: pressable up to the highest open level; pressing it starts that level.</summary>
public sealed class TruckDriver_Missions_Button : Component
{
    public GameObject? missions;
    public int level = 1;
    public Button? _button;
    public Text? _button_text;

    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        if (_button_text != null) _button_text.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        if (_button != null) _button.Interactable = TruckDriver_Controller.level_actual >= level;
    }

    public void Button_Pressed()
    {
        if (TruckDriver_Controller.level_actual < level) return;
        Sound_Player.RequestClick();
        TruckDriver_Controller.onMission = true;
        // Must be set before missions is activated, because TruckDriver_Missions reads
        // level_selected in OnStarted to pick the level object.
        TruckDriver_Controller.level_selected = level;
        missions?.SetActive(true);
        // Hides the grandparent, where Button_Exit hides the parent, so moving a button in the
        // hierarchy changes what closes.
        GameObject.Parent?.Parent?.SetActive(false);
    }

    public void Button_Exit()
    {
        Sound_Player.RequestClick();
        GameObject.Parent?.SetActive(false);
    }
}
