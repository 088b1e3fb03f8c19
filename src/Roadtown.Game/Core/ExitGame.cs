using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>The exit confirmation panel: Yes quits, No and Close hide it, the promotion button opens a store page and says whether it did.</summary>
public sealed class ExitGame : Component
{
    /// <summary>Store page opened by the cross-promotion button (a setting).</summary>
    public string app_url = StoreLinks.Default.CrossPromotion;

    /// <summary>The panel's note line, where the promotion button says whether the page opened.</summary>
    public Text? note;

    /// <summary>Opened again, the dialog starts without the last answer.</summary>
    protected override void OnEnabled()
    {
        if (note != null) note.Value = "";
    }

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
        CrossPromotionLink.Open(World, app_url, note);
    }
}
