/*
 * Keeps one index into the button list, set from the current level on enabling and moved by the
 * arrow keys, and places the highlight over that button after each change.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Missions.Truck;

namespace Roadtown.Content.Missions.Truck;

/// <summary>Keys for a grid of level buttons: the arrows move a highlight, Enter (or Space) presses the highlighted button.</summary>
public sealed class LevelGridKeys : Component
{
    public List<Button> buttons = new();
    public UiRect? highlight;
    public int columns = 8;

    /// <summary>Index of the highlighted button.</summary>
    public int selected;

    protected override void OnEnabled()
    {
        // Levels count from 1 and indexes from 0: level 9 with only 8 buttons is held to 8, index
        // 7. The inner Max keeps the range valid for an empty list.
        int open = Math.Clamp(TruckDriver_Controller.level_actual, 1, Math.Max(1, buttons.Count));
        selected = Math.Max(0, open - 1);
        Place();
    }

    protected override void OnFrame()
    {
        if (buttons.Count == 0) return;
        var input = World.Input;
        int step = 0;
        if (input.WasKeyPressed(Key.Right)) step = 1;
        else if (input.WasKeyPressed(Key.Left)) step = -1;
        else if (input.WasKeyPressed(Key.Down)) step = columns;
        else if (input.WasKeyPressed(Key.Up)) step = -columns;
        if (step != 0)
        {
            // Clamped, not wrapped: with 40 buttons in 8 columns, Down from 35 aims at 43 and
            // lands on 39.
            selected = Math.Clamp(selected + step, 0, buttons.Count - 1);
            Place();
        }
        // Runs after the move, so an arrow and Enter in the same frame press the newly selected
        // button.
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) buttons[selected].Click();
    }

    private void Place()
    {
        if (highlight == null || buttons.Count == 0) return;
        var rect = buttons[Math.Clamp(selected, 0, buttons.Count - 1)].GetComponent<UiRect>();
        if (rect != null) highlight.Offset = rect.Offset + Vector2.Zero;
    }
}
