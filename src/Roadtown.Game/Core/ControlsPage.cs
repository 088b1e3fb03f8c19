using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>
/// The Controls page of the settings: one row per remappable control with the key it is on. Choosing a row (a click,
/// or Up/Down and Enter) waits for the new key: a free key is taken and saved, a key that another control has or that
/// the menus keep is refused with the reason, and Esc gives up. Reset puts every control back on its default key.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>The key buttons, one per control in <see cref="ControlBindings.Actions"/> order.</summary>
    public List<Button> keys = new();

    /// <summary>The key names shown on those buttons.</summary>
    public List<Text> labels = new();

    /// <summary>The line saying what happened or what is awaited.</summary>
    public Text? status;

    private int _selected;
    private int _capturing = -1;
    private int _captureFrom;

    public int Selected => _selected;

    /// <summary>The control whose new key is awaited, or null.</summary>
    public string? Capturing => _capturing >= 0 ? ControlBindings.Actions[_capturing].Id : null;

    protected override void OnStarted() => Refresh();

    protected override void OnFrame()
    {
        var input = World.Input;
        if (_capturing < 0)
        {
            if (input.WasKeyPressed(Key.Down)) Select(_selected + 1);
            else if (input.WasKeyPressed(Key.Up)) Select(_selected - 1);
            return;
        }
        // the press that chose the row is not the new key
        if (World.FrameCount < _captureFrom) return;
        if (input.WasKeyPressed(Key.Escape))
        {
            EndCapture("No change.");
            return;
        }
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None || !input.WasKeyPressed(key)) continue;
            var action = ControlBindings.Actions[_capturing];
            if (input.Bindings.TryBind(action.Id, key, out var refusal))
            {
                input.Bindings.Save();
                Sound_Player.RequestClick();
                EndCapture($"{action.Label} is now {KeyNames.Display(key)}.");
            }
            else
            {
                // refused: the page keeps waiting, and says why
                if (status != null) status.Value = $"Refused: {refusal}. Press another key for {action.Label}, or Esc.";
            }
            return;
        }
    }

    /// <summary>Waits for the new key of the selected control (Enter on the page).</summary>
    public void Rebind_Selected() => Rebind(_selected);

    /// <summary>Waits for the new key of control number <paramref name="index"/> (a click on its row).</summary>
    public void Rebind(int index)
    {
        if (index < 0 || index >= ControlBindings.Actions.Count) return;
        Select(index);
        _capturing = index;
        _captureFrom = World.FrameCount + 1;
        World.Input.Bindings.Capturing = true;
        // every key is the candidate now, so no button (here or on the panels below) may answer its own
        World.Ui.HotkeysSuspended = true;
        if (status != null) status.Value = $"Press the new key for {ControlBindings.Actions[index].Label} (Esc to keep it).";
    }

    public void Reset_Keys()
    {
        if (_capturing >= 0) return;
        Sound_Player.RequestClick();
        World.Input.Bindings.Reset();
        World.Input.Bindings.Save();
        Refresh();
        if (status != null) status.Value = "Every control is back on its default key.";
    }

    public void Close()
    {
        if (_capturing >= 0)
        {
            EndCapture("No change.");
            return;
        }
        Sound_Player.RequestClick();
        World.Destroy(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (_capturing < 0) return;
        World.Input.Bindings.Capturing = false;
        World.Ui.HotkeysSuspended = false;
    }

    private void Select(int index)
    {
        _selected = Math.Clamp(index, 0, ControlBindings.Actions.Count - 1);
        Refresh();
    }

    private void EndCapture(string message)
    {
        _capturing = -1;
        World.Input.Bindings.Capturing = false;
        World.Ui.HotkeysSuspended = false;
        Refresh();
        if (status != null) status.Value = message;
    }

    private void Refresh()
    {
        var bindings = World.Input.Bindings;
        for (int i = 0; i < labels.Count && i < ControlBindings.Actions.Count; i++)
        {
            var label = labels[i];
            var key = KeyNames.Display(bindings.KeyOf(ControlBindings.Actions[i].Id));
            label.Value = i == _selected ? $"> {key} <" : key;
        }
    }
}
