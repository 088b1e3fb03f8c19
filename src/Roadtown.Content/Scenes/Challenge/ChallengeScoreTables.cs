/*
 * Makes the template for the table shown at the end of a challenge race, in a winning or a restart
 * version. The win flag is captured by the builder and picks the name, sound, icon, texts and
 * colours. One Racing_Scoretable component on the root receives the presses of the home, continue
 * and sound buttons. Jingle makes two small sound templates, which are handed to that component
 * whichever version is built.
 */
using System.Numerics;
using Roadtown.Content.Audio;
using Roadtown.Content.Ui;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Racing;

namespace Roadtown.Content.Scenes.Challenge;

/// <summary>The score tables of a challenge race: the winning table (+300, challenge complete) and the restart table (+50).</summary>
public static class ChallengeScoreTables
{
    public const string WinName = "Scoretable_Challenge_Win";
    public const string RestartName = "Scoretable_Challenge_Restart";

    /// <summary>
    /// A call returns a new template and builds no table yet, so the scene can hand the templates
    /// to its messages in advance.
    /// </summary>
    public static Template Table(bool win) => new(win ? WinName : RestartName, root =>
    {
        var world = root.World;
        UiKit.MakeCanvas(root, CanvasOrder.Panel);
        root.Add<AudioSource>(a => a.Clip = world.Audio.Clip(win ? GameSounds.Win : GameSounds.Lose));
        var table = root.Add<Racing_Scoretable>(t =>
        {
            // The component is told the result here, separately from the texts below, so both must
            // follow the same flag.
            t.win = win;
            t.audio_YouWin = Jingle("Audio_YouWin", GameSounds.Win);
            t.audio_Restart = Jingle("Audio_Restart", GameSounds.Lose);
        });
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(820, 480));
        UiKit.Icon(panel, "Board_Icon", win ? "trophy" : "car", new Vector2(0, -170), 80, win ? Palette.Accent : Palette.MutedText);
        UiKit.Title(panel, win ? "FIRST PLACE!" : "NOT THIS TIME", -90, UiKit.TitleSize).Translated(win ? "PRIMEIRO LUGAR!" : "NÃO FOI DESTA VEZ");
        // The amount is fixed text and does not set what is paid, so a changed reward needs a
        // change here and in the translation.
        UiKit.Label(panel, "Reward_Text", win ? "Challenge complete  +300" : "+50", new Vector2(0, -10), UiKit.HeadingSize, color: Palette.Accent)
            .Translated(win ? "Desafio completo  +300" : "+50");
        UiKit.CoinDisplay(root);
        var home = UiKit.SecondaryButton(panel, "Button_Home", "MAIN MENU", Key.Escape, new Vector2(-200, 150), "arrow_left", new Vector2(320, 64))
            .Bind(table, nameof(Racing_Scoretable.Button_Home));
        UiKit.LabelOf(home)!.Translated("MENU");
        // Both versions call the same operation; only the label differs. Enter and Space both
        // trigger it.
        var again = UiKit.PrimaryButton(panel, "Button_Restart", win ? "CONTINUE" : "RESTART", Key.Enter, new Vector2(200, 150), "play", new Vector2(320, 64), Key.Space)
            .Bind(table, nameof(Racing_Scoretable.Button_Restart));
        UiKit.LabelOf(again)!.Translated(win ? "CONTINUAR" : "RECOMEÇAR");
        UiKit.IconButton(panel, "Button_PlaySound", "music", Key.S, new Vector2(360, -190), 56)
            .Bind(table, nameof(Racing_Scoretable.Play_Sound));
    });

    /// <summary>
    /// The sound starts as soon as the object is enabled, and the object removes itself by a timer
    /// of 3 seconds, so a longer clip would be cut short.
    /// </summary>
    private static Template Jingle(string name, string clip) => new(name, root =>
    {
        var source = root.Add<AudioSource>(a => { a.Clip = root.World.Audio.Clip(clip); a.PlayOnEnable = true; });
        root.Add<Roadtown.Game.Core.DestroyTimer>(d => d.time = 3f);
        _ = source;
    });
}
