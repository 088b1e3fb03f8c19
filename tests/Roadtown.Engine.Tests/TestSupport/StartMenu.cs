using Roadtown.Engine.Core;

namespace Roadtown.Engine.Tests.TestSupport;

/// <summary>The test game's menu: its buttons count, save, change scenes and quit.</summary>
public sealed class StartMenu : Component
{
    public void Button_Go()
    {
        TestGameState.clicks++;
        TestGameState.last_button = "Go";
        World.Store.SetInt("visits", World.Store.GetInt("visits") + 1);
        World.Scenes.Load("Next");
    }

    public void Button_Broken() => throw new InvalidOperationException("the menu is broken");

    public void Button_Quit()
    {
        World.Store.SetInt("quits", 1);
        World.Device.Quit();
    }
}
