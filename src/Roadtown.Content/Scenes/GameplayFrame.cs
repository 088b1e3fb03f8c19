/*
 * Creates the objects that gameplay scenes have in common, through three independent helpers.
 * Controller and CityMusic each make a new object in the world, while PauseButton adds to a HUD
 * the caller already has. Templates and audio clips are looked up while the scene is built and
 * stored in component fields.
 */
using System.Numerics;
using Roadtown.Content.Audio;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes;

/// <summary>The pieces every gameplay scene shares: the gameplay controller, the music and the pause button.</summary>
public static class GameplayFrame
{
    public const string PauseButtonName = "Button_Pause";

    public static Gameplay_Controller Controller(World world, bool racing)
    {
        ArgumentNullException.ThrowIfNull(world);
        var loading = world.Templates.Find(TemplateNames.GameplayLoading);
        return world.CreateObject("Gameplay_Controller").Add<Gameplay_Controller>(g =>
        {
            // The two mode flags come from one argument, so exactly one of them is set here:
            // racing gives true and false, otherwise false and true.
            g.mode_racing = racing;
            g.mode_free = !racing;
            g.loading = loading;
        });
    }

    public static Gameplay_Music CityMusic(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var audio = world.Audio;
        var o = world.CreateObject("Gameplay_Music");
        // The source shares the object with Gameplay_Music and is added first, so it is already
        // there when that component arrives. It starts at volume 0.
        o.Add<AudioSource>(a => { a.Loop = true; a.Volume = 0f; });
        return o.Add<Gameplay_Music>(m =>
        {
            m.music_01 = audio.Clip(GameSounds.CityTrack(1));
            m.music_02 = audio.Clip(GameSounds.CityTrack(2));
            m.music_03 = audio.Clip(GameSounds.CityTrack(3));
            m.music_04 = audio.Clip(GameSounds.CityTrack(4));
        });
    }

    /// <summary>The pause button (P or Esc): opens the settings panel as the pause menu.</summary>
    public static Button PauseButton(GameObject hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var button = UiKit.IconButton(hud, PauseButtonName, "pause", Key.P, Vector2.Zero, 60, altHotkey: Key.Escape);
        var opener = button.GameObject.Add<TemplateOpener>(o => o.template = hud.World.Templates.Find(TemplateNames.SettingsPause));
        button.Bind(opener, nameof(TemplateOpener.Open));
        // Anchors 1 and 0 mean the right and top edges, so the negative x moves the button inwards
        // by 250.
        UiKit.Pin(button.GameObject, 1, 0, new Vector2(-250, 18));
        return button;
    }
}
