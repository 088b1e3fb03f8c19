/*
 * Builds the opening scene in two parts: the hosts that work unseen, then the title card. Hosts
 * makes the controller, the sound player and the music player, after which ServiceHosts and
 * AdsParts add analytics and adverts. The card only displays the wait; nothing in this class opens
 * the main menu.
 */
using System.Numerics;
using Roadtown.Content.Audio;
using Roadtown.Content.Scenes.Menu;
using Roadtown.Content.Ui;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes;

/// <summary>
/// The first scene: a title card shown while the game starts. It carries the persistent hosts of the game-state
/// record, the interface sounds and the menu music; two seconds later the main menu opens.
/// </summary>
public sealed class TitleScene : ISceneDefinition
{
    public string Name => RoadtownGame.TitleScene;

    public void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        MenuBackdrop.Build(world);
        Hosts(world);
        ServiceHosts.Add(world);
        // This call returns early when the ad service already exists, so building the scene again
        // adds no second one.
        Services.AdsParts.Add(world);

        var canvas = UiKit.Canvas(world, "Canvas_Title");
        // At 0.82 opacity the card still lets 18 percent of the backdrop through.
        var card = UiKit.Overlay(canvas, "Title_Card", Palette.Screen.WithAlpha(0.82f), modal: false);
        UiKit.Title(card, "ROADTOWN", -70, 110);
        UiKit.Label(card, "Subtitle", "A whole city to drive", new Vector2(0, 20), UiKit.HeadingSize * 0.8f, color: Palette.Accent)
            .Translated("Uma cidade inteira para dirigir");
        var fill = UiKit.ProgressBar(card, "Start_Bar", new Vector2(0, 140), new Vector2(520, 22));
        // The bar runs for Controller.MainMenuDelay, so it stays in step with the controller's
        // constant when that changes; a literal here would not.
        card.Add<LoadingBar>(b => { b.duration = Controller.MainMenuDelay; b.fill = fill; });
        UiKit.FrameRateDisplay(canvas);
    }

    private static void Hosts(World world)
    {
        var controller = world.CreateObject("Controller");
        controller.Add<Controller>(c => { c.reset = LaunchSwitches.ResetProgress; c.add_coins = LaunchSwitches.AddCoins; });

        var audio = world.Audio;
        var sounds = world.CreateObject("Sound_Player");
        sounds.AddComponent<AudioSource>();
        sounds.Add<Sound_Player>(s =>
        {
            s.audio_click = audio.Clip(GameSounds.Click);
            s.audio_click_denied = audio.Clip(GameSounds.Deny);
            s.audio_tune = audio.Clip(GameSounds.Tune);
            s.audio_paint = audio.Clip(GameSounds.Paint);
            s.audio_cash = audio.Clip(GameSounds.Cash);
        });

        var music = world.CreateObject(MusicPlayer.ObjectName);
        // The source starts at volume 0, so the menu music stays unheard until the volume is
        // raised.
        music.Add<AudioSource>(a => { a.Clip = audio.Clip(GameSounds.MenuMusic); a.Volume = 0f; });
        music.AddComponent<MusicPlayer>();
    }
}
