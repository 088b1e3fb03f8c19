using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>
/// The day and night buttons with their highlight frame. Reads the stored time of day when it starts;
/// each frame puts the frame on the chosen button and keeps "time_selected" in the store up to date.
/// </summary>
public sealed class TimeSelection_Buttons : Component
{
    public GameObject? selector;
    public GameObject? button_01;
    public GameObject? button_02;

    protected override void OnStarted() => Controller.time_selected = World.Store.GetInt(SaveKeys.TimeSelected);

    protected override void OnFrame()
    {
        var chosen = Controller.time_selected switch
        {
            1 => button_01,
            2 => button_02,
            _ => null,
        };
        if (chosen.Exists() && selector.Exists()) MoveTo(selector!, chosen!);
        var store = World.Store;
        // Same stored value either way; skipping unchanged writes keeps the store from flushing every frame.
        if (!store.HasKey(SaveKeys.TimeSelected) || store.GetInt(SaveKeys.TimeSelected) != Controller.time_selected)
            store.SetInt(SaveKeys.TimeSelected, Controller.time_selected);
    }

    public void Button_01()
    {
        Sound_Player.RequestClick();
        Controller.time_selected = 1;
    }

    public void Button_02()
    {
        Sound_Player.RequestClick();
        Controller.time_selected = 2;
    }

    private static void MoveTo(GameObject frame, GameObject target)
    {
        frame.Transform.LocalPosition = target.Transform.LocalPosition;
        var from = target.GetComponent<UiRect>();
        var to = frame.GetComponent<UiRect>();
        if (from == null || to == null) return;
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.Offset = from.Offset;
    }
}
