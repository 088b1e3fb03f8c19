/*
 * Checks what keeps a garage vehicle locked: its price in coins, a video still to be watched, or
 * the first day of play. Each test fills a preference store before GarageRun launches the game,
 * because the locks take their state from keys such as coins, locker_vehicle_N and reward_day. The
 * scripts then press garage buttons and compare the lock objects with what was stored.
 */
using Roadtown.Engine.Devices;
using Roadtown.Game.Core;

namespace Roadtown.Game.Tests.Garage;

public sealed class LockerTests
{
    /// <summary>
    /// The exact price is enough: 2000 coins leave 0 and 5000 leave 3000, while 1999 is one short,
    /// so nothing is taken and the vehicle stays locked.
    /// </summary>
    [Theory]
    [InlineData(2000, 0, 1)]
    [InlineData(5000, 3000, 1)]
    [InlineData(1999, 1999, 0)]
    public void Vehicle_21_is_bought_for_2000_coins_or_a_message_says_there_are_too_few(int coins, int left, int unlocked)
    {
        var garage = new GarageRun(s => { s.SetInt("coins", coins); s.SetInt("vehicle_selected", 21); });
        garage.Run($"""
            expect active locker_active
            click Button_Buy
            expect field Coins_Controller.coins {left}
            expect pref coins {left}
            expect pref locker_vehicle_21 {unlocked}
            """);
        // The message and the lock must both be there after a refusal and both be gone after a
        // purchase.
        Assert.Equal(unlocked == 0, garage.World.Find("Message_NeedMoreCoins(Clone)") != null);
        Assert.Equal(unlocked == 0, garage.World.Find("Locker_Coins")!.FindChild("locker_active")!.ActiveSelf);
        Assert.Equal(0, garage.Store.GetInt("locker_vehicle_22"));
    }

    [Fact]
    public void A_double_click_on_buy_charges_once()
    {
        // 4500 coins would cover the price twice, so a second charge would show as 500 left
        // instead of 2500.
        var garage = new GarageRun(s => { s.SetInt("coins", 4500); s.SetInt("vehicle_selected", 22); });
        var locker = garage.World.Find("Locker_Coins")!.GetComponent<Roadtown.Game.Garage.Locker_Vehicles_Coins>()!;
        locker.Unlock();
        locker.Unlock();
        Assert.Equal(2500, Coins_Controller.coins);
        Assert.Equal(1, garage.Store.GetInt("locker_vehicle_22"));
        Assert.False(garage.World.Find("Locker_Coins")!.FindChild("locker_active")!.ActiveSelf);
    }

    [Fact]
    public void Buying_just_after_an_arrow_press_to_a_video_vehicle_charges_nothing()
    {
        // 3000 coins would pay for a vehicle, so an unchanged total means that no sale took place.
        // The arrow moves from 21 to 20, and neither of the two may end up unlocked.
        var garage = new GarageRun(s => { s.SetInt("coins", 3000); s.SetInt("vehicle_selected", 21); });
        garage.Run("""
            wait 0.05
            click Button_Left
            click Button_Buy
            expect field Coins_Controller.coins 3000
            expect pref locker_vehicle_20 0
            expect pref locker_vehicle_21 0
            """);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(14, false)]
    public void Vehicles_from_15_are_locked_on_the_first_day_and_free_on_the_next(int vehicle, bool dayLocked)
    {
        var device = new FakeDeviceServices { Now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Local) };
        // The vehicle is already marked as unlocked, so the lock seen on vehicle 25 can come only
        // from the day rule; 14 lies below the limit and stays free.
        var garage = new GarageRun(s => { s.SetInt("vehicle_selected", vehicle); s.SetInt("locker_vehicle_" + vehicle, 1); }, device);
        garage.Run("frames 2\nexpect pref reward_day 1");
        Assert.Equal(dayLocked, garage.World.Find("locker_active") != null);

        device.Now = device.Now.AddDays(1);
        // A second launch stands in for the next day: it starts from a copy of the first run's
        // stored integers and shares the same fake clock, now one day on.
        var nextDay = new GarageRun(s => { foreach (var key in garage.Store.Keys) s.SetInt(key, garage.Store.GetInt(key)); }, device);
        nextDay.Run("frames 2\nexpect pref reward_day 2\nexpect inactive locker_active\nclick Next\nexpect active Panel_Tuning");
    }

    [Fact]
    public void The_first_day_lock_ends_once_the_first_daily_reward_is_claimed()
    {
        // The day count is still 1 here, so it is the claimed reward in day_1_rewarded that lifts
        // the lock.
        var garage = new GarageRun(s =>
        {
            s.SetInt("vehicle_selected", 25);
            s.SetInt("reward_day", 1);
            s.SetInt("last_registered_day", 15);
            s.SetInt("day_1_rewarded", 1);
        });
        garage.Run("frames 2\nexpect inactive locker_active\nexpect inactive Locker_Day");
    }

    [Fact]
    public void The_premium_badge_shows_over_vehicles_two_and_three()
    {
        var garage = new GarageRun();
        // The garage starts at vehicle 1. One press reaches 2, where the badge shows; two more
        // pass 3 and land on 4, where it must be gone.
        garage.Run("""
            expect inactive Badge_Premium
            click Button_Right
            frames 1
            expect active Badge_Premium
            click Button_Right
            click Button_Right
            frames 1
            expect inactive Badge_Premium
            """);
    }
}
