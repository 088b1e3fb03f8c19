/*
 * Builds the winner's and the loser's board from one layout, with the winner flag picking the
 * name, sound, icon, texts and Scoretable.next. The Scoretable on the board's root is the target
 * of all four buttons, so it is created before them. The finished board is switched off and
 * returned, and the caller decides what shows it.
 */
using System.Numerics;
using Roadtown.Content.Audio;
using Roadtown.Content.Ui;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Core;

namespace Roadtown.Content.Scenes.Race;

/// <summary>The end-of-race board, the winner's or the loser's: score, play again, main menu, double cash.</summary>
public static class ScoreBoard
{
    public const string WinnerName = "Scoretable_Winner";
    public const string LoserName = "Scoretable_Loser";

    /// <summary>Builds the board hidden; showing it starts its scoring.</summary>
    public static GameObject Build(GameObject canvas, bool winner)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var audio = canvas.World.Audio;
        var board = UiKit.Overlay(canvas, winner ? WinnerName : LoserName);
        board.Add<AudioSource>(a => a.Clip = audio.Clip(winner ? GameSounds.Win : GameSounds.Lose));
        // The outcome travels in next: true on the board whose play button reads NEXT RACE, false
        // on the one that reads TRY AGAIN.
        var table = board.Add<Scoretable>(s => s.next = winner);

        var panel = UiKit.Panel(board, "Panel", new Vector2(820, 520));
        UiKit.Icon(panel, "Board_Icon", winner ? "trophy" : "car", new Vector2(0, -190), 80, winner ? Palette.Accent : Palette.MutedText);
        UiKit.Title(panel, winner ? "YOU WIN!" : "YOU LOSE", -110, UiKit.TitleSize).Translated(winner ? "VOCÊ VENCEU!" : "VOCÊ PERDEU");
        UiKit.Label(panel, "Score_Label", "SCORE", new Vector2(0, -40), UiKit.BodySize, color: Palette.MutedText).Translated("PONTOS");
        UiKit.Label(panel, "Score_Text", "0", new Vector2(0, 10), UiKit.HeadingSize * 1.3f, color: Palette.Accent)
            .GameObject.AddComponent<Scoretable_Score>();

        // The object's name comes from a Scoretable constant, not a literal, so both classes keep
        // using the same name if it changes.
        var cash = UiKit.Button(panel, Scoretable.ExtraCashButton, "DOUBLE CASH", Key.D, new Vector2(0, 100), ButtonStyle.Primary, "coin", new Vector2(380, 64))
            .Bind(table, nameof(Scoretable.Double_Cash));
        UiKit.LabelOf(cash)!.Translated("DOBRAR MOEDAS");
        var menu = UiKit.SecondaryButton(panel, "Button_MainMenu", "MAIN MENU", Key.Escape, new Vector2(-200, 195), "arrow_left", new Vector2(300, 64))
            .Bind(table, nameof(Scoretable.MainMenu));
        UiKit.LabelOf(menu)!.Translated("MENU");
        var play = UiKit.PrimaryButton(panel, "Button_Play", winner ? "NEXT RACE" : "TRY AGAIN", Key.Enter, new Vector2(200, 195), "play", new Vector2(300, 64), Key.Space)
            .Bind(table, nameof(Scoretable.Play));
        UiKit.LabelOf(play)!.Translated(winner ? "PRÓXIMA" : "DE NOVO");
        UiKit.IconButton(panel, "Button_PlaySound", "music", Key.S, new Vector2(360, -210), 56)
            .Bind(table, nameof(Scoretable.Play_Sound));
        // Without this the board would be up as soon as it is built, and a scene that builds the
        // pair would show both at once.
        board.SetActive(false);
        return board;
    }
}
