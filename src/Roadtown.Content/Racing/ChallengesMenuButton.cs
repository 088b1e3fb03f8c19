/*
 * Puts the CHALLENGES button on a menu panel and binds its press, by method name, to a
 * Challenges_Button on the same object, which is returned for the caller to finish wiring.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Racing;

namespace Roadtown.Content.Racing;

/// <summary>The main menu's CHALLENGES button (C) with its hint arrow, which stays until the board is found.</summary>
public static class ChallengesMenuButton
{
    public const string Name = "Button_Challenges";

    public static Challenges_Button Build(GameObject panel, Vector2 offset, Vector2 size)
    {
        var button = UiKit.SecondaryButton(panel, Name, "CHALLENGES", Key.C, offset, "trophy", size);
        UiKit.LabelOf(button)!.Translated("DESAFIOS");
        var opener = button.GameObject.Add<Challenges_Button>();
        button.Bind(opener, nameof(Challenges_Button.Button_Pressed));
        // Screen y grows downwards, so this sits above the button: a button 60 high puts the arrow
        // 64 above its centre, 12 clear of its edge.
        var arrow = UiKit.Icon(panel, "Challenges_Arrow", "arrow_down", offset + new Vector2(0, -size.Y / 2 - 34), 44, Palette.Accent);
        arrow.BlocksPointer = false;
        arrow.GameObject.AddComponent<Challenges_Arrow>();
        return opener;
    }
}
