/*
 * Builds the switched-off mode panel with three cards and a Back button, all bound to one
 * ModeSelection component. Card makes a large button from a label, its translation, a key and the
 * name of the operation to call.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Menu;

/// <summary>The mode panel: racing levels, missions or free mode.</summary>
public static class ModePanel
{
    public const string Name = "Panel_Mode";

    public static GameObject Build(GameObject canvas, GameObject titlePanel)
    {
        var screen = UiKit.Overlay(canvas, Name);
        // Only the way back is known here. The missions and time panels are built later, with this
        // panel as their own way back, so the main menu scene sets mission_selection and
        // time_selection afterwards.
        var mode = screen.Add<ModeSelection>(m => m.back = titlePanel);
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1000, 460));
        UiKit.Title(panel, "CHOOSE A MODE", -170).Translated("ESCOLHA UM MODO");
        // Cards are 290 wide and 320 apart, which leaves gaps of 30. A fourth would not fit the
        // panel's width of 1000.
        Card(panel, mode, "Button_Racing", "RACING", "CORRIDAS", "trophy", Key.Digit1, -320, nameof(ModeSelection.Button_Racing));
        Card(panel, mode, "Button_Missions", "MISSIONS", "MISSÕES", "pizza", Key.Digit2, 0, nameof(ModeSelection.Button_Missions));
        Card(panel, mode, "Button_FreeMode", "FREE MODE", "MODO LIVRE", "car", Key.Digit3, 320, nameof(ModeSelection.Button_FreeMode));
        var back = UiKit.SecondaryButton(panel, "Button_Back", "BACK", Key.Escape, new Vector2(-340, 170), "arrow_left", new Vector2(220, 64))
            .Bind(mode, nameof(ModeSelection.Button_Back));
        UiKit.LabelOf(back)!.Translated("VOLTAR");
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The operation is a method name on ModeSelection; callers pass it with nameof so that a
    /// rename cannot leave a card behind.
    /// </summary>
    private static void Card(GameObject panel, ModeSelection mode, string name, string label, string portuguese, string icon, Key key, float x, string operation)
    {
        var b = UiKit.PrimaryButton(panel, name, label, key, new Vector2(x, 0), icon, new Vector2(290, 150)).Bind(mode, operation);
        UiKit.LabelOf(b)!.Translated(portuguese);
    }
}
