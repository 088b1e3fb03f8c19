/*
 * Builds a modal panel whose buttons carry their own components instead of sharing one on the
 * root. MORE GAMES gets a Button_MoreGames that holds the note label, while OK and the corner
 * button each get a Button_Close.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Core;

namespace Roadtown.Content.Templates;

/// <summary>The panel that shows the maker's other games: a store button that says whether the page opened, OK and Close.</summary>
public static class CrossPromotionPanel
{
    public static void Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiKit.MakeCanvas(root, CanvasOrder.Modal);
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(760, 440));
        UiKit.Icon(panel, "Panel_Icon", "trophy", new Vector2(0, -145), 72, Palette.Accent);
        UiKit.Title(panel, "MORE TO DRIVE", -75);
        UiKit.Label(panel, "Body", "Our other city games are waiting for you in the store.", new Vector2(0, 5), UiKit.BodySize,
            new Vector2(680, 90), color: Palette.MutedText);
        // Created before the button because the button's component takes it. The empty line has a
        // place reserved, 65 to 91, between the text ending at 50 and the buttons starting at 110.
        var note = UiKit.Label(panel, "CrossPromotion_Note", "", new Vector2(0, 78), UiKit.HintSize, new Vector2(700, 26), color: Palette.MutedText);
        var more = UiKit.PrimaryButton(panel, "Button_MoreGames", "MORE GAMES", Key.M, new Vector2(-165, 145), "star", new Vector2(300, 70));
        more.Bind(more.GameObject.Add<Button_MoreGames>(b => b.note = note), nameof(Button_MoreGames.Button_Pressed));
        UiKit.LabelOf(more)!.Translated("MAIS JOGOS");
        // Enter and Space belong to OK, so the usual confirm keys dismiss the panel; the store
        // button needs M or a click.
        var ok = UiKit.SecondaryButton(panel, "Button_OK", "OK", Key.Enter, new Vector2(165, 145), "check", new Vector2(300, 70), altHotkey: Key.Space);
        ok.Bind(ok.GameObject.AddComponent<Button_Close>(), nameof(Button_Close.Button_Pressed));
        var close = UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(340, -180), 56);
        close.Bind(close.GameObject.AddComponent<Button_Close>(), nameof(Button_Close.Button_Pressed));
    }
}
