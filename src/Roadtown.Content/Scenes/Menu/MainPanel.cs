/*
 * Builds the title panel of the main menu, with its MainMenu component as the target for play and
 * exit. The garage and tuning buttons are created without an operation, while rewards and
 * challenges come from their own builders. Settings opens through a TemplateOpener on its own
 * button. The panel is returned switched on, so it is what the player sees first.
 */
using System.Numerics;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Menu;

/// <summary>The title panel of the main menu: play, the shop panels, settings and exit.</summary>
public static class MainPanel
{
    public const string Name = "Panel_Main";

    public static GameObject Build(GameObject canvas, TemplateLibrary templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var panel = UiKit.Group(canvas, Name, Vector2.Zero);
        panel.GetComponent<Engine.Ui.UiRect>()!.Stretch();
        // Kept in a variable because the play and exit buttons are bound to it. Its next panel is
        // set by the main menu scene once that panel has been built.
        var menu = panel.Add<MainMenu>(m => m.exit = templates.Find(TemplateNames.Exit));

        UiKit.Title(panel, "ROADTOWN", -200, 110);
        UiKit.Label(panel, "Subtitle", "A whole city to drive", new Vector2(0, -115), 30, color: Palette.Accent)
            .Translated("Uma cidade inteira para dirigir");
        var play = UiKit.PrimaryButton(panel, "Button_Play", "PLAY", Key.Enter, new Vector2(0, 20), "play", UiKit.WideButtonSize, Key.Space)
            .Bind(menu, nameof(MainMenu.Button_Next));
        UiKit.LabelOf(play)!.Translated("JOGAR");

        // the garage binds these two when it is built beside the title panel
        ShopButton(panel, "Button_Garage", "GARAGE", "GARAGEM", "car", Key.G, -450);
        ShopButton(panel, "Button_Tuning", "TUNING", "TUNING", "star", Key.T, -150);
        // These two continue the row begun by the shop buttons: centres at -450, -150, 150 and 450
        // with a width of 270 leave gaps of 30. Change the position or size of one and the others
        // must follow.
        Roadtown.Content.Rewards.RewardsMenuButton.Build(panel, new Vector2(150, 230), new Vector2(270, 70));
        Roadtown.Content.Racing.ChallengesMenuButton.Build(panel, new Vector2(450, 230), new Vector2(270, 70));

        UiKit.Pin(UiKit.IconButton(panel, "Button_Exit", "close", Key.Escape, Vector2.Zero, 60, ButtonStyle.Danger)
            .Bind(menu, nameof(MainMenu.Button_Exit)).GameObject, 0, 0, new Vector2(24, 20));
        var settings = UiKit.IconButton(panel, "Button_Settings", "gear", Key.S, Vector2.Zero, 60);
        // The opener has to exist before the next line can bind the button to its Open method.
        var opener = settings.GameObject.Add<TemplateOpener>(o => o.template = templates.Find(TemplateNames.Settings));
        settings.Bind(opener, nameof(TemplateOpener.Open));
        UiKit.Pin(settings.GameObject, 1, 0, new Vector2(-250, 18));
        return panel;
    }

    /// <summary>
    /// Returns nothing and binds nothing, so the object name is the handle left for finding the
    /// button later.
    /// </summary>
    private static void ShopButton(GameObject panel, string name, string label, string portuguese, string icon, Key key, float x)
    {
        var button = UiKit.SecondaryButton(panel, name, label, key, new Vector2(x, 230), icon, new Vector2(270, 70));
        UiKit.LabelOf(button)!.Translated(portuguese);
    }
}
