using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>
/// One numbered racing level button. Its level is its object's name ("1", "2", ...); it shows a lock while
/// the level is not yet unlocked, and only the current level keeps its blinking frame.
/// </summary>
public sealed class Level_Selection_Button : Component
{
    public GameObject? text_object;
    public GameObject? frame;
    public GameObject? image_locked;

    /// <summary>This button's level (taken from the object's name when it starts).</summary>
    public int level;

    private bool _hasLevel;

    protected override void OnStarted()
    {
        _hasLevel = int.TryParse(Name, NumberStyles.None, CultureInfo.InvariantCulture, out level);
        var label = text_object?.GetComponent<Text>();
        if (label != null) label.Value = Name;
        if (!_hasLevel || level != Controller.level_racing) World.Destroy(frame);
    }

    protected override void OnFrame()
    {
        if (_hasLevel && image_locked.Exists()) image_locked!.SetActive(Controller.level_racing < level);
    }

    public void Button_Pressed()
    {
        if (!_hasLevel) return;
        if (image_locked.Exists() && image_locked!.ActiveSelf)
        {
            // a locked level says no: the refusal sound and a shake of its lock
            Sound_Player.audio = Sound_Player.Deny;
            (image_locked.GetComponent<UiShake>() ?? image_locked.AddComponent<UiShake>()).Shake();
            return;
        }
        Controller.level_selected_racing = level;
        Racing.CheckpointRace.level_chosen = true;
        World.Scenes.Load(SceneNames.Loading);
    }
}
