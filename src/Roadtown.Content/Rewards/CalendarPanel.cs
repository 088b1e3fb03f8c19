/*
 * Builds the calendar window under the root object that its template hands in. One DailyRewards
 * component on the dimmed overlay takes the presses of the day tiles and of the close button. Tile
 * creates a day's button with its marks, then SetDay stores that button's object in the matching
 * field of the component. The component must therefore exist before the loop over the days runs.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Rewards;

namespace Roadtown.Content.Rewards;

/// <summary>
/// The seven-day reward calendar: seven day tiles of which only today's can be claimed (Enter or its digit),
/// with a star and a "RECEIVE" mark on it; Esc closes.
/// </summary>
public static class CalendarPanel
{
    public const float TileWidth = 150f;

    public static void Build(GameObject root)
    {
        UiKit.MakeCanvas(root, CanvasOrder.Modal);
        var dim = UiKit.Overlay(root, "Dim");
        var panel = UiKit.Panel(dim, "Panel", new Vector2(1180, 430));
        UiKit.Title(panel, "REWARD CALENDAR", -170).Translated("CALENDÁRIO DE PRÊMIOS");
        UiKit.Label(panel, "Subtitle", "Play on seven days: claim each day's gift on its day.", new Vector2(0, -118), 24, color: Palette.MutedText)
            .Translated("Jogue em sete dias: receba o presente de cada dia no seu dia.");
        var calendar = dim.Add<DailyRewards>();
        for (int day = 1; day <= DailyRewards.Days; day++) Tile(panel, calendar, day);
        var close = UiKit.IconButton(panel, "Button_Close", "close", Key.Escape, new Vector2(550, -175), 56)
            .Bind(calendar, nameof(DailyRewards.Button_Close));
        _ = close;
    }

    private static void Tile(GameObject panel, DailyRewards calendar, int day)
    {
        // Day 4 is the centre of the row and the step is 162, so day 1 lands at -486 and day 7 at
        // 486, inside the panel's half width of 590.
        float x = (day - 4) * (TileWidth + 12);
        // The hotkey is counted up from Digit1, which relies on the digit keys having consecutive
        // values. Enter is shared by the seven tiles, so it does not by itself tell which day was
        // meant.
        var tile = UiKit.Button(panel, "Button_Day_" + day, "DAY " + day, Key.Digit1 + (day - 1), new Vector2(x, 20),
            ButtonStyle.Secondary, size: new Vector2(TileWidth, 150), altHotkey: Key.Enter);
        UiKit.LabelOf(tile)!.Translated("DIA " + day);
        UiKit.LabelOf(tile)!.GameObject.GetComponent<UiRect>()!.Offset = new Vector2(0, -45);
        tile.Bind(calendar, nameof(DailyRewards.Button_Reward));
        var marks = tile.GameObject.Add<Button_DailyRewards>();
        var gift = UiKit.Icon(tile.GameObject, "Gift", "gift", new Vector2(0, 15), 56);
        // The gift and the star lie on top of the button and must not catch the pointer in its
        // place.
        gift.BlocksPointer = false;
        var star = UiKit.Icon(tile.GameObject, "Star", "star", new Vector2(TileWidth / 2 - 8, -75), 40, Palette.Accent);
        star.BlocksPointer = false;
        star.GameObject.AddComponent<Rewards_Star>();
        var receive = UiKit.Label(tile.GameObject, "Receive", "RECEIVE", new Vector2(0, 100), 22, new Vector2(TileWidth, 30), color: Palette.Accent)
            .Translated("RECEBER");
        // The tile's own component holds the star and the label, so both have to be created first.
        marks.button_star = star.GameObject;
        marks.button_receive = receive.GameObject;
        SetDay(calendar, day, tile.GameObject);
    }

    /// <summary>
    /// The component has one field per day instead of a list, hence the switch. A day outside 1 to
    /// 7 is ignored without an error, so a longer calendar needs new cases here.
    /// </summary>
    private static void SetDay(DailyRewards calendar, int day, GameObject tile)
    {
        switch (day)
        {
            case 1: calendar.button_day_1 = tile; break;
            case 2: calendar.button_day_2 = tile; break;
            case 3: calendar.button_day_3 = tile; break;
            case 4: calendar.button_day_4 = tile; break;
            case 5: calendar.button_day_5 = tile; break;
            case 6: calendar.button_day_6 = tile; break;
            case 7: calendar.button_day_7 = tile; break;
        }
    }
}
