using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Ui;

/// <summary>A panel's next and back buttons: each plays the click, shows its panel and hides this one.</summary>
public sealed class PanelNavigator : Component
{
    public GameObject? next;
    public GameObject? back;

    public void Button_Next() => Go(next);

    public void Button_Back() => Go(back);

    private void Go(GameObject? panel)
    {
        Sound_Player.RequestClick();
        panel?.SetActive(true);
        GameObject.SetActive(false);
    }
}
