using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>The time-of-day panel: Next drives the garage vehicle into the city, Back returns.</summary>
public sealed class TimeSelection : Component
{
    /// <summary>The panel shown again by Back.</summary>
    public GameObject? back;

    public void Next()
    {
        Sound_Player.RequestClick();
        Roadtown.Game.Rewards.Rewards.reward_selected = 0;
        World.Scenes.Load(SceneNames.Loading);
    }

    public void Back()
    {
        Sound_Player.RequestClick();
        back?.SetActive(true);
        GameObject.SetActive(false);
    }
}
