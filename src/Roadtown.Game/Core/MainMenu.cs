using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Core;

/// <summary>
/// The title panel of the main menu. When created it marks the game as not playing, fades the screen in,
/// asks for the banner and fades the menu music in. Next shows the mode panel and hides this panel.
/// </summary>
public sealed class MainMenu : Component
{
    public const string FadeInTemplate = "FadeIn";

    /// <summary>The panel shown by the next button.</summary>
    public GameObject? next;

    /// <summary>The exit confirmation panel.</summary>
    public Template? exit;

    protected override void OnCreated()
    {
        Controller.can_play = false;
        var fade = World.Templates.Find(FadeInTemplate);
        if (fade != null) World.Spawn(fade, Transform.Position, Transform.Rotation);
        AdRequests.Request(World, AdRequests.BannerShow);
        MusicPlayer.can_play_music = true;
    }

    public void Button_Next()
    {
        Sound_Player.RequestClick();
        next?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void Button_Exit()
    {
        if (exit != null) World.Spawn(exit);
    }

    public void Button_Settings() => Sound_Player.RequestClick();
}
