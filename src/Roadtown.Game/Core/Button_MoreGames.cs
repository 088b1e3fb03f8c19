using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>The cross-promotion panel's store button: opens the other game's store page and says whether it did.</summary>
public sealed class Button_MoreGames : Component
{
    /// <summary>Store page the button opens (a setting).</summary>
    public string app_url = StoreLinks.Default.CrossPromotion;

    /// <summary>Where the answer is shown.</summary>
    public Text? note;

    public void Button_Pressed()
    {
        Sound_Player.RequestClick();
        CrossPromotionLink.Open(World, app_url, note);
    }
}
