using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Garage;
using Roadtown.Game.Player;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>
/// The ways into and out of the garage from the title panel: the garage button opens the selection screen, the
/// tuning button the tuning menu (through the selection screen, so a locked vehicle stays there), and Back returns
/// to the title. Leaving on a locked vehicle puts back the last free one shown, so a locked vehicle is never driven.
/// The garage room is shown exactly while one of its screens is.
/// </summary>
public sealed class GarageDoors : Component
{
    public GameObject? title;
    public GameObject? stage;
    public GameObject? selection_canvas;
    public GameObject? tuning_screen;

    /// <summary>How long a vehicle must have been shown without a lock overlay to count as free (the lockers check every 0.1 s).</summary>
    public const float FreeAfter = 0.15f;

    private int _lastFree = 1;
    private int _candidate = -1;
    private float _since;

    public void Open_Garage()
    {
        Sound_Player.RequestClick();
        Show();
    }

    public void Open_Tuning()
    {
        Sound_Player.RequestClick();
        Show();
        if (Vehicle_Selection_Button.Locked(World)) return;
        tuning_screen?.SetActive(true);
        selection_canvas?.SetActive(false);
    }

    public void Back()
    {
        Sound_Player.RequestClick();
        if (Vehicle_Selection_Button.Locked(World) || World.Store.GetInt(Player_Vehicle_Update.SelectedKey) != _lastFree)
        {
            Vehicle_Selection.Choose(World, _lastFree);
        }
        selection_canvas?.SetActive(false);
        tuning_screen?.SetActive(false);
        stage?.SetActive(false);
        title?.SetActive(true);
    }

    protected override void OnFrame()
    {
        bool shown = Active(selection_canvas) || Active(tuning_screen);
        if (stage != null && stage.ActiveSelf != shown) stage.SetActive(shown);
        if (!Active(selection_canvas)) return;
        int stored = World.Store.GetInt(Player_Vehicle_Update.SelectedKey);
        if (stored != _candidate)
        {
            _candidate = stored;
            _since = World.Clock.Time;
        }
        else if (stored >= 1 && World.Clock.Time - _since >= FreeAfter && !Vehicle_Selection_Button.Locked(World))
        {
            _lastFree = stored;
        }
    }

    private void Show()
    {
        stage?.SetActive(true);
        selection_canvas?.SetActive(true);
        title?.SetActive(false);
        // the lockers check as soon as they are shown, so the lock state of the stored vehicle is known here
        int stored = World.Store.GetInt(Player_Vehicle_Update.SelectedKey);
        if (stored >= 1 && !Vehicle_Selection_Button.Locked(World)) _lastFree = stored;
        _candidate = stored;
        _since = World.Clock.Time;
    }

    private static bool Active(GameObject? o) => o != null && !o.IsDestroyed && o.ActiveInHierarchy;
}
