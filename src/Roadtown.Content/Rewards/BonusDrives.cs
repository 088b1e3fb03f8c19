/*
 * Lays out three bonus tiles, each made of two buttons at the same place and size. The drive
 * button calls an operation of the board, and the cover button calls the unlock component added to
 * its own object. Tile links the pair by giving the gate on the drive button a reference to the
 * cover. RewardsPanel calls Build with the board component it has just created.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Services;
using RewardsBoard = Roadtown.Game.Rewards.Rewards;

namespace Roadtown.Content.Rewards;

/// <summary>
/// The board's three bonus drives (keys 8, 9, 0), each under an unlock button that goes for good once pressed:
/// follow the maker's profile (F), rate the game (V), or ask for a video (W).
/// </summary>
public static class BonusDrives
{
    public const float TileWidth = 300f;

    public static void Build(GameObject panel, RewardsBoard rewards)
    {
        var row = UiKit.Group(panel, "Bonus_Drives", new Vector2(3 * (TileWidth + 20), 90), new Vector2(0, 120));
        Tile(row, rewards, 1, Key.Digit8, nameof(RewardsBoard.Button_Pressed_Bonus_1), "FOLLOW US", Key.F, g => g.AddComponent<Button_Unlock_Instagram>());
        Tile(row, rewards, 2, Key.Digit9, nameof(RewardsBoard.Button_Pressed_Bonus_2), "RATE US", Key.V, g => g.AddComponent<Button_Unlock_Rate>());
        Tile(row, rewards, 3, Key.Digit0, nameof(RewardsBoard.Button_Pressed_Bonus_3), "WATCH", Key.W,
            g => g.Add<Button_Unlock_Video>(v => v.button_video_number = 1));
    }

    private static void Tile(GameObject row, RewardsBoard rewards, int bonus, Key key, string operation, string coverLabel, Key coverKey,
        Func<GameObject, UnlockButton> unlock)
    {
        // Bonus rewards follow the seven days in the vehicle list, so bonus 1 is reward 8 and
        // bonus 3 is reward 10.
        int reward = RewardVehicles.Days + bonus;
        // The middle tile sits at 0 and its neighbours 320 away, at -320 and 320.
        float x = (bonus - 2) * (TileWidth + 20);
        var drive = UiKit.Button(row, "Button_Bonus_" + bonus, RewardVehicles.Title(reward).ToUpperInvariant(), key, new Vector2(x, 0),
            ButtonStyle.Primary, RewardVehicles.Icon(reward), new Vector2(TileWidth, 72));
        drive.Bind(rewards, operation);
        var coverButton = UiKit.Button(row, "Button_Unlock_" + bonus, coverLabel, coverKey, new Vector2(x, 0),
            ButtonStyle.Secondary, "lock", new Vector2(TileWidth, 72));
        // The delegate adds the unlock component to the cover's object and returns it as the
        // target of the press.
        coverButton.Bind(unlock(coverButton.GameObject), nameof(UnlockButton.Button_Pressed));
        drive.GameObject.Add<Unlock_Cover_Gate>(g => g.cover = coverButton.GameObject);
    }
}
