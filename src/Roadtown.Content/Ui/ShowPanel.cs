using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Ui;

/// <summary>A button target that plays the click and shows a panel of the scene.</summary>
public sealed class ShowPanel : Component
{
    public GameObject? panel;

    public void Show()
    {
        Sound_Player.RequestClick();
        panel?.SetActive(true);
    }
}
