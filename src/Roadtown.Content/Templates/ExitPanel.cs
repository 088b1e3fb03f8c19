/*
 * Builds the exit confirmation around one ExitGame on the root, which is made first because the
 * buttons bind to its methods. The panel itself decides nothing: a press goes straight to
 * ExitGame, which also receives the note label.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Core;

namespace Roadtown.Content.Templates;

/// <summary>The exit confirmation: Yes, No, Close and the store page of another game.</summary>
public static class ExitPanel
{
    public static void Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiKit.MakeCanvas(root, CanvasOrder.Modal);
        var exit = root.Add<ExitGame>();
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(760, 420));
        UiKit.Title(panel, "LEAVE ROADTOWN?", -130).Translated("SAIR DE ROADTOWN?");
        UiKit.Label(panel, "Body", "Your coins and unlocked vehicles are saved.", new Vector2(0, -60), color: Palette.MutedText)
            .Translated("Suas moedas e veículos desbloqueados estão salvos.");
        // No button on this panel takes Enter or Space, so the usual confirm keys do not leave the
        // game; that needs Y or a click.
        var yes = UiKit.Button(panel, "Button_Yes", "YES", Key.Y, new Vector2(-160, 40), ButtonStyle.Danger, "check", new Vector2(260, 70))
            .Bind(exit, nameof(ExitGame.Button_Yes));
        UiKit.LabelOf(yes)!.Translated("SIM");
        var no = UiKit.Button(panel, "Button_No", "NO", Key.N, new Vector2(160, 40), ButtonStyle.Secondary, "arrow_left", new Vector2(260, 70))
            .Bind(exit, nameof(ExitGame.Button_No));
        UiKit.LabelOf(no)!.Translated("NÃO");
        var more = UiKit.PrimaryButton(panel, "Button_CrossPromotion", "MORE GAMES", Key.M, new Vector2(0, 145), "star", new Vector2(420, 70))
            .Bind(exit, nameof(ExitGame.CrossPromotion));
        UiKit.LabelOf(more)!.Translated("MAIS JOGOS");
        // The note starts empty and sits at 80 to 106, in the gap between the Yes and No row
        // ending at 75 and the button starting at 110.
        exit.note = UiKit.Label(panel, "Exit_Note", "", new Vector2(0, 93), UiKit.HintSize, new Vector2(700, 26), color: Palette.MutedText);
        // Closing has its own ExitGame method, separate from Button_No, so a change to one does
        // not by itself change the other.
        UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(340, -170), 56)
            .Bind(exit, nameof(ExitGame.Button_Close));
    }
}
