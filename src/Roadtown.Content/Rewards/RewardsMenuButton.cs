/*
 * Builds the main menu button that opens the rewards board, plus an arrow above it, and returns
 * the opener component so that the caller can finish wiring it.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Game.Rewards;

namespace Roadtown.Content.Rewards;

/// <summary>The main menu's REWARDS button (R) with its hint arrow, which stays until the board is found.</summary>
public static class RewardsMenuButton
{
    public const string Name = "Button_Rewards";

    public static Rewards_Button Build(GameObject panel, Vector2 offset, Vector2 size)
    {
        var button = UiKit.SecondaryButton(panel, Name, "REWARDS", Key.R, offset, "coin", size);
        UiKit.LabelOf(button)!.Translated("PRÊMIOS");
        var opener = button.GameObject.Add<Rewards_Button>();
        button.Bind(opener, nameof(Rewards_Button.Button_Pressed));
        // Y grows downwards, so the arrow goes above the button: with a height of 64 its centre is
        // 66 higher, leaving a gap of 12 under the 44 high icon.
        var arrow = UiKit.Icon(panel, "Rewards_Arrow", "arrow_down", offset + new Vector2(0, -size.Y / 2 - 34), 44, Palette.Accent);
        arrow.BlocksPointer = false;
        arrow.GameObject.AddComponent<Rewards_Arrow>();
        return opener;
    }
}
