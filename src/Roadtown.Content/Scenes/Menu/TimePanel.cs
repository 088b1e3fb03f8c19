/*
 * Builds the switched-off time-of-day panel with two components on its screen: TimeSelection for
 * going back or on to the drive, and TimeSelection_Buttons for the choice between day and night.
 * The choice buttons and the highlight frame are made first and then handed to
 * TimeSelection_Buttons. Choosing a time and leaving the panel are thus separate steps, with
 * separate buttons.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Menu;

/// <summary>The time-of-day panel: day or night, with a highlight frame on the choice, then into the city.</summary>
public static class TimePanel
{
    public const string Name = "Panel_Time";
    public const string Selector = "Selector";
    public static readonly Vector2 ChoiceSize = new(340, 170);

    public static GameObject Build(GameObject canvas, GameObject modePanel)
    {
        var screen = UiKit.Overlay(canvas, Name);
        var time = screen.Add<TimeSelection>(t => t.back = modePanel);
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1000, 500));
        UiKit.Title(panel, "TIME OF DAY", -190).Translated("HORA DO DIA");

        var choices = UiKit.Group(panel, "Time_Buttons", new Vector2(800, 200), new Vector2(0, -10));
        // Created before the two buttons because they bind to it; its own references to them are
        // filled in below, once they exist.
        var buttons = screen.Add<TimeSelection_Buttons>();
        // Day answers to 1 and Left, night to 2 and Right, matching their places on the panel.
        var day = UiKit.Button(choices, "Button_Day", "DAY", Key.Digit1, new Vector2(-200, 0), ButtonStyle.Secondary, "sun", ChoiceSize, Key.Left)
            .Bind(buttons, nameof(TimeSelection_Buttons.Button_01));
        UiKit.LabelOf(day)!.Translated("DIA");
        day.NormalColor = Color.Hex("#3f7cc4");
        var night = UiKit.Button(choices, "Button_Night", "NIGHT", Key.Digit2, new Vector2(200, 0), ButtonStyle.Secondary, "moon", ChoiceSize, Key.Right)
            .Bind(buttons, nameof(TimeSelection_Buttons.Button_02));
        UiKit.LabelOf(night)!.Translated("NOITE");
        night.NormalColor = Color.Hex("#33408a");

        // The frame is 18 larger than a button, so it stands out by 9 on each side. It starts at x
        // -200, around DAY, and shares its parent with the buttons so that their positions can be
        // compared directly.
        var selector = UiKit.Group(choices, Selector, ChoiceSize + new Vector2(18, 18), new Vector2(-200, 0));
        // Only the outline is drawn, and the pointer passes through, so the framed button can
        // still be pressed.
        selector.Add<Image>(i => { i.Color = Color.Clear; i.Outline = Palette.Accent; i.CornerRadius = 20; i.BlocksPointer = false; });
        buttons.selector = selector;
        buttons.button_01 = day.GameObject;
        buttons.button_02 = night.GameObject;

        var back = UiKit.SecondaryButton(panel, "Button_Back", "BACK", Key.Escape, new Vector2(-340, 185), "arrow_left", new Vector2(220, 64))
            .Bind(time, nameof(TimeSelection.Back));
        UiKit.LabelOf(back)!.Translated("VOLTAR");
        // Enter and Space both confirm, while the arrow keys are left to the choice above.
        var drive = UiKit.PrimaryButton(panel, "Button_Next", "DRIVE", Key.Enter, new Vector2(320, 185), "play", new Vector2(260, 64), Key.Space)
            .Bind(time, nameof(TimeSelection.Next));
        UiKit.LabelOf(drive)!.Translated("DIRIGIR");
        screen.SetActive(false);
        return screen;
    }
}
