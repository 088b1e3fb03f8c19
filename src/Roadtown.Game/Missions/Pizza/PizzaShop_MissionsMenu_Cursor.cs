using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// Picks a level with the keys: the arrows move a highlight frame over the grid of level buttons (the list scrolls
/// to keep it in view) and Enter or Space presses the button under it. It starts on the highest open level. The
/// frame sits in the list's window, at the selected cell's place less the scroll.
/// </summary>
public sealed class PizzaShop_MissionsMenu_Cursor : Component
{
    /// <summary>The highlight frame, a child of the list.</summary>
    public GameObject? frame;

    public PizzaShop_MissionsMenu_Scroll? scroll;

    /// <summary>The level buttons by level (entry 0 unused).</summary>
    public List<PizzaShop_MissionsMenu_Button?> buttons = new();

    public int columns = 5;

    /// <summary>The level under the highlight.</summary>
    public int selected = 1;

    protected override void OnEnabled()
    {
        selected = Math.Clamp(PizzaShop_Controller.level_actual, 1, Count);
        Show();
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        int move = 0;
        if (input.WasKeyPressed(Key.Right)) move = 1;
        else if (input.WasKeyPressed(Key.Left)) move = -1;
        else if (input.WasKeyPressed(Key.Down)) move = columns;
        else if (input.WasKeyPressed(Key.Up)) move = -columns;
        if (move != 0)
        {
            selected = Math.Clamp(selected + move, 1, Count);
            Show();
        }
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) Press();
    }

    private int Count => Math.Max(1, buttons.Count - 1);

    private void Press()
    {
        var button = selected < buttons.Count ? buttons[selected] : null;
        if (button.Exists() && button!.IsActiveAndEnabled) button.Button_Pressed();
    }

    private void Show()
    {
        scroll?.ShowRow((selected - 1) / Math.Max(1, columns));
        PlaceFrame();
    }

    protected override void OnAfterFrame() => PlaceFrame();

    private void PlaceFrame()
    {
        if (!frame.Exists()) return;
        var button = selected < buttons.Count ? buttons[selected] : null;
        var cell = button.Exists() && button!.GameObject.ActiveSelf ? button.GameObject.Parent : null;
        bool shown = cell != null && cell.ActiveSelf;
        var to = frame!.GetComponent<UiRect>();
        var from = cell?.GetComponent<UiRect>();
        if (shown && to != null && from != null)
        {
            var at = from.Offset - new System.Numerics.Vector2(0f, scroll?.ScrollOffset ?? 0f);
            if (to.Offset != at) to.Offset = at;
        }
        if (frame.ActiveSelf != shown) frame.SetActive(shown);
    }
}
