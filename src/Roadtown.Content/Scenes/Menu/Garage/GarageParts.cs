using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>
/// The garage and the tuning menu of the main menu: the garage room, the selection screen, the tuning screen and
/// the title panel's garage and tuning buttons, which lead into them.
/// </summary>
public static class GarageParts
{
    public const string DoorsName = "Garage_Doors";

    public static void Add(World world, GameObject titlePanel, GameObject modePanel)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(titlePanel);
        var stage = GarageStage.Build(world);
        var doors = world.CreateObject(DoorsName).Add<GarageDoors>(d => { d.title = titlePanel; d.stage = stage; });
        var tuning = TuningScreen.Build(world, modePanel);
        var garage = GarageScreen.Build(world, doors, tuning);
        tuning.GetComponent<Game.Garage.Vehicle_Custom>()!.back = garage;
        doors.selection_canvas = garage;
        doors.tuning_screen = tuning;
        Wire(titlePanel, "Button_Garage", doors, nameof(GarageDoors.Open_Garage));
        Wire(titlePanel, "Button_Tuning", doors, nameof(GarageDoors.Open_Tuning));
    }

    /// <summary>Points a title-panel button at a door of the garage (in place of its placeholder panel).</summary>
    private static void Wire(GameObject titlePanel, string buttonName, GarageDoors doors, string operation)
    {
        var button = titlePanel.FindDescendant(buttonName);
        var click = button?.GetComponent<Button>();
        if (button == null || click == null) return;
        click.Bind(doors, operation);
    }
}
