using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;

namespace Roadtown.Game.Core;

/// <summary>The exit confirmation panel: Yes quits, No and Close hide it, the promotion button opens a store page.</summary>
public sealed class ExitGame : Component
{
    /// <summary>Store page opened by the cross-promotion button (a setting).</summary>
    public string app_url = StoreLinks.Default.CrossPromotion;

    public void Button_Yes() => World.Device.Quit();

    public void Button_No()
    {
        Sound_Player.RequestClick();
        GameObject.SetActive(false);
    }

    public void Button_Close() => Button_No();

    public void CrossPromotion()
    {
        Sound_Player.RequestClick();
        if (UrlPolicy.IsAllowed(app_url)) World.Device.OpenUrl(app_url);
        else World.Log.Warn($"The cross-promotion link '{app_url}' is not a link the game may open.");
    }
}
