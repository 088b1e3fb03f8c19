/*
 * Builds the rewards board under a menu canvas and returns its screen switched off. One board
 * component on the screen receives the presses of the day buttons, the bonus drives and the close
 * button. DayButton makes a day's button with its vehicle card and star, and SetDay stores the
 * button in the board's field for that day. The calendar and page buttons bypass the board and
 * call components on their own objects.
 */
using System.Numerics;
using Roadtown.Content.Ui;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Ui;
using Roadtown.Game.Rewards;
using RewardsBoard = Roadtown.Game.Rewards.Rewards;

namespace Roadtown.Content.Rewards;

/// <summary>
/// The daily rewards board of the main menu: a strip of seven day buttons (keys 1 to 7, dragged, wheeled or
/// moved with the arrow keys), the calendar button (C), the link to the maker's page (P) and the close button (Esc).
/// </summary>
public static class RewardsPanel
{
    public const string Name = "Panel_Rewards";
    public const string HolderName = "Rewards_Holder";
    public const float DayWidth = 200f;
    public const float DaySpacing = 215f;

    public static GameObject Build(GameObject canvas)
    {
        var screen = UiKit.Overlay(canvas, Name);
        screen.AddComponent<Animator>();
        var panel = UiKit.Panel(screen, "Panel", new Vector2(1200, 620));
        UiKit.Title(panel, "DAILY REWARDS", -255).Translated("PRÊMIOS DIÁRIOS");
        UiKit.Label(panel, "Subtitle", "One more day opens for each day you play. Pick a day and drive its reward.",
            new Vector2(0, -205), 24, color: Palette.MutedText)
            .Translated("Um dia a mais se abre para cada dia que você joga. Escolha um dia e dirija o prêmio.");

        var strip = UiKit.Group(panel, HolderName, new Vector2(DaySpacing * RewardVehicles.Days, 260), new Vector2(0, -45));
        // The strip is 7 * 215 = 1505 wide against 1100 of visible width, so it may move (1505 -
        // 1100) / 2 = 202.5 to either side. The lower bound of 0 covers a strip that fits without
        // scrolling.
        strip.Add<Rewards_Holder>(h => h.scroll_range = Math.Max(0f, (DaySpacing * RewardVehicles.Days - 1100f) / 2f));
        // The board component has to exist before the day buttons and bonus drives, since both
        // bind to it.
        var rewards = screen.Add<RewardsBoard>();
        for (int day = 1; day <= RewardVehicles.Days; day++) DayButton(strip, rewards, day);
        BonusDrives.Build(panel, rewards);

        var calendar = UiKit.SecondaryButton(panel, "Button_Calendar", "CALENDAR", Key.C, new Vector2(-330, 255), "gift", new Vector2(300, 64));
        UiKit.LabelOf(calendar)!.Translated("CALENDÁRIO");
        // The calendar is opened from its template when the button is pressed, so no calendar
        // object is built along with this screen.
        var opener = calendar.GameObject.Add<TemplateOpener>(o => o.template = RewardTemplates.Calendar);
        calendar.Bind(opener, nameof(TemplateOpener.Open));
        var page = UiKit.SecondaryButton(panel, "Button_Instagram", "OUR PAGE", Key.P, new Vector2(0, 255), "star", new Vector2(260, 64));
        UiKit.LabelOf(page)!.Translated("NOSSA PÁGINA");
        page.Bind(page.GameObject.AddComponent<Roadtown.Game.Services.Button_Instagram>(), nameof(Roadtown.Game.Services.Button_Instagram.Instagram));
        var close = UiKit.SecondaryButton(panel, "Button_Close", "BACK", Key.Escape, new Vector2(330, 255), "arrow_left", new Vector2(260, 64))
            .Bind(rewards, nameof(RewardsBoard.Button_Close));
        UiKit.LabelOf(close)!.Translated("VOLTAR");
        // The screen is hidden only after it is fully built; whoever receives it must activate it
        // to show the board.
        screen.SetActive(false);
        return screen;
    }

    private static void DayButton(GameObject strip, RewardsBoard rewards, int day)
    {
        // The middle of seven days is (7 + 1) / 2 = 4, so day 1 sits at -645, day 4 at 0 and day 7
        // at 645.
        float x = (day - (RewardVehicles.Days + 1) / 2f) * DaySpacing;
        var button = UiKit.Button(strip, "Button_Day_" + day, "DAY " + day, Key.Digit1 + (day - 1), new Vector2(x, 70),
            ButtonStyle.Secondary, size: new Vector2(DayWidth, 64));
        UiKit.LabelOf(button)!.Translated("DIA " + day);
        // The scene opens no day by itself: the board opens one per day of play.
        button.Interactable = false;
        // The operation is found by a name put together at run time, so the compiler does not
        // notice if a Button_Pressed method is renamed.
        button.Bind(rewards, "Button_Pressed_" + day);
        // The card is a child of the button but stands above it: its lower edge is at -35 and the
        // button's upper edge at -32, a gap of 3.
        var card = UiKit.Panel(button.GameObject, "Card", new Vector2(DayWidth, 170), new Vector2(0, -120), Palette.Inset);
        // The card would otherwise catch the pointer itself, in the way of pressing and dragging.
        card.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Icon(card, "Vehicle_Icon", RewardVehicles.Icon(day), new Vector2(0, -25), 70);
        UiKit.Label(card, "Vehicle_Name", RewardVehicles.Title(day), new Vector2(0, 50), 22, new Vector2(DayWidth - 10, 50));
        var star = UiKit.Icon(button.GameObject, "Star", "star", new Vector2(DayWidth / 2 - 6, -200), 44, Palette.Accent);
        star.BlocksPointer = false;
        star.GameObject.AddComponent<Rewards_Star>();
        SetDay(rewards, day, button);
    }

    /// <summary>
    /// Each day has its own field on the board, hence the switch. A day outside 1 to 7 falls
    /// through and leaves its button unknown to the board.
    /// </summary>
    private static void SetDay(RewardsBoard rewards, int day, Button button)
    {
        switch (day)
        {
            case 1: rewards.button_1 = button; break;
            case 2: rewards.button_2 = button; break;
            case 3: rewards.button_3 = button; break;
            case 4: rewards.button_4 = button; break;
            case 5: rewards.button_5 = button; break;
            case 6: rewards.button_6 = button; break;
            case 7: rewards.button_7 = button; break;
        }
    }
}
