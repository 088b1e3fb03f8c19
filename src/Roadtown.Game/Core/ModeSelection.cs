using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>The mode panel: racing levels, missions or free mode.</summary>
public sealed class ModeSelection : Component
{
    public GameObject? mission_selection;
    public GameObject? time_selection;

    /// <summary>The panel shown again when this one is closed (the title panel, which Next hid).</summary>
    public GameObject? back;

    public void Button_Racing()
    {
        Sound_Player.RequestClick();
        Controller.gamemode = 1;
        World.Scenes.Load(SceneNames.LevelSelectionRacing);
    }

    public void Button_Missions()
    {
        Sound_Player.RequestClick();
        Controller.gamemode = 2;
        mission_selection?.SetActive(true);
    }

    public void Button_FreeMode()
    {
        Sound_Player.RequestClick();
        Controller.gamemode = 3;
        time_selection?.SetActive(true);
    }

    public void Button_Back()
    {
        Sound_Player.RequestClick();
        GameObject.SetActive(false);
        back?.SetActive(true);
    }
}
