/*
 * Adds the lock cards and the premium badge to the garage's selection screen. Each lock has a
 * holder group with its locker component, and a card below it that starts hidden. The component is
 * given the card to work with, so hiding the card leaves the component's own object active. The
 * watch and buy buttons call Unlock on their locker.
 */
using System.Numerics;
using Roadtown.Content.Templates;
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;
using Roadtown.Game.Garage;

namespace Roadtown.Content.Scenes.Menu.Garage;

/// <summary>
/// The garage's lock overlays, each an object named "locker_active" that the "Next" button looks for: the video
/// lock of vehicles 2..20 with its watch button, the coin lock of 21..24 with its buy button, the first-day lock of
/// 15 and above; and the premium badge over vehicles 2 and 3.
/// </summary>
public static class GarageLocks
{
    public const string NeedMoreCoins = "Message_NeedMoreCoins";

    public static void Build(GameObject screen, TemplateLibrary templates)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var video = UiKit.Group(screen, "Locker_Video", Vector2.Zero);
        var videoLocker = video.Add<Locker_Vehicles_RewardedVIdeo>();
        var videoCard = Card(video, new Vector2(0, 230), "WATCH A VIDEO TO UNLOCK", "ASSISTA A UM VÍDEO PARA LIBERAR");
        UiKit.PrimaryButton(videoCard, "Button_Watch", "WATCH", Key.V, new Vector2(230, 0), "play", new Vector2(190, 56))
            .Bind(videoLocker, nameof(Locker_Vehicles_RewardedVIdeo.Unlock));
        // The locker gets the whole card, not just the watch button, so text, icon and button are
        // handled as one.
        videoLocker._button = videoCard;

        var coins = UiKit.Group(screen, "Locker_Coins", Vector2.Zero);
        // The price of 2000 is written out in this message and in both languages on the card
        // below. These texts must be changed along with the price that the locker charges.
        var message = new Template(NeedMoreCoins, root => MessagePanel.Build(root, "NOT ENOUGH COINS", "This vehicle costs 2000 coins. Win races and missions to earn more.", "coin"));
        var coinLocker = coins.Add<Locker_Vehicles_Coins>(c => c.message_needmorecoins = message);
        var coinCard = Card(coins, new Vector2(0, 230), "BUY FOR 2000 COINS", "COMPRE POR 2000 MOEDAS");
        UiKit.PrimaryButton(coinCard, "Button_Buy", "BUY", Key.B, new Vector2(230, 0), "coin", new Vector2(190, 56))
            .Bind(coinLocker, nameof(Locker_Vehicles_Coins.Unlock));
        coinLocker._button = coinCard;

        var day = UiKit.Group(screen, "Locker_Day", Vector2.Zero);
        // The day lock can apply together with a video or coin lock, so it has its own place: 80
        // high around 150, it ends at 190, where the cards centred at 230 begin.
        var dayCard = Card(day, new Vector2(0, 150), "OPENS TOMORROW OR WITH TODAY'S REWARD", "ABRE AMANHÃ OU COM O PRÊMIO DE HOJE");
        day.Add<Locker_DayReward>(d => d.locker = dayCard);

        var badge = UiKit.Panel(screen, "Badge_Premium", new Vector2(220, 48), new Vector2(0, -250), Palette.Accent);
        UiKit.Label(badge, "Label", "PREMIUM", Vector2.Zero, 26, new Vector2(200, 40), color: Palette.Panel);
        badge.SetActive(false);
        var premium = UiKit.Group(screen, "Premium", Vector2.Zero);
        // The component sits on a separate group because the badge itself is switched off at the
        // start.
        premium.Add<Premium>(p => p.premium_object = badge);
    }

    private static GameObject Card(GameObject holder, Vector2 offset, string text, string portuguese)
    {
        // The three cards share this name on purpose, since the lock check finds an overlay by it.
        // A card under another name would not count as a lock.
        var card = UiKit.Panel(holder, Vehicle_Selection_Button.LockOverlayName, new Vector2(720, 80), offset);
        UiKit.Icon(card, "Lock_Icon", "lock", new Vector2(-325, 0), 44, Palette.Accent);
        UiKit.Label(card, "Lock_Text", text, new Vector2(-70, 0), 24, new Vector2(440, 40), TextAlign.Left).Translated(portuguese);
        card.SetActive(false);
        return card;
    }
}
