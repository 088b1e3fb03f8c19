/*
 * Builds a scene for trying the race music and the two end-of-race boards. Build lays down the
 * menu backdrop, the racing controller and the music object, then one canvas for the HUD and one
 * for the boards. ScoreBoard.Build returns both boards hidden, and Opener ties a button on the HUD
 * to each, so the boards must exist before the test bar is filled.
 */
using System.Numerics;
using Roadtown.Content.Audio;
using Roadtown.Content.Scenes.Menu;
using Roadtown.Content.Ui;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Race;

/// <summary>
/// A race scene shell to try the race music and the end-of-race boards: Win (W) and Lose (L) open the winner's
/// and the loser's board.
/// </summary>
public sealed class RaceTestScene : ISceneDefinition
{
    public const string SceneName = SceneNames.RaceTest;

    public string Name => SceneName;

    public void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        MenuBackdrop.Build(world);
        GameplayFrame.Controller(world, racing: true);
        RaceMusic(world);

        var hud = UiKit.Canvas(world, "Canvas_Race", CanvasOrder.Hud);
        UiKit.CoinDisplay(hud);
        GameplayFrame.PauseButton(hud);
        UiKit.FrameRateDisplay(hud);
        var boards = UiKit.Canvas(world, "Canvas_Scoretable", CanvasOrder.Panel);
        var winner = ScoreBoard.Build(boards, winner: true);
        var loser = ScoreBoard.Build(boards, winner: false);

        var bar = UiKit.Panel(hud, "Test_Bar", new Vector2(560, 90), color: Palette.Inset);
        UiKit.Pin(bar, 0.5f, 1, new Vector2(0, -24));
        // Measured from their centres, 240-wide buttons at -135 and 135 cover -255 to -15 and 15
        // to 255, which leaves a gap of 30 and fits the 560-wide bar.
        Opener(bar, "Button_TestWin", "WIN", "VENCER", Key.W, -135, "trophy", winner);
        Opener(bar, "Button_TestLose", "LOSE", "PERDER", Key.L, 135, "close", loser);
    }

    private static void RaceMusic(World world)
    {
        var audio = world.Audio;
        var o = world.CreateObject("MusicController_Random");
        // Loop makes a track started on this source repeat. The source is created first because
        // the controller's set-up stores it.
        var source = o.Add<AudioSource>(a => a.Loop = true);
        o.Add<MusicController_Random>(m =>
        {
            m._audioSource = source;
            m.music_1 = audio.Clip(GameSounds.RaceTrack(1));
            m.music_2 = audio.Clip(GameSounds.RaceTrack(2));
            m.music_3 = audio.Clip(GameSounds.RaceTrack(3));
            m.music_4 = audio.Clip(GameSounds.RaceTrack(4));
            m.music_5 = audio.Clip(GameSounds.RaceTrack(5));
            m.music_6 = audio.Clip(GameSounds.RaceTrack(6));
        });
    }

    /// <summary>
    /// Puts a ShowPanel holding the board on the button's own object and binds the button to its
    /// Show method. A button without a label just goes untranslated.
    /// </summary>
    private static void Opener(GameObject bar, string name, string label, string portuguese, Key key, float x, string icon, GameObject board)
    {
        var button = UiKit.SecondaryButton(bar, name, label, key, new Vector2(x, 0), icon, new Vector2(240, 64));
        UiKit.LabelOf(button)?.Translated(portuguese);
        var show = button.GameObject.Add<ShowPanel>(s => s.panel = board);
        button.Bind(show, nameof(ShowPanel.Show));
    }
}
