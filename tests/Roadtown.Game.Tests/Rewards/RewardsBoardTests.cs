/*
 * Checks the rewards board: which of the seven days can be pressed, how a choice leads to a drive
 * in the reward vehicle, and how the board is closed without choosing. As on the challenges board,
 * opening it counts a new day when the device's date differs from last_day_played, so the store
 * and date are set before launch. A frame after opening lets the buttons take their state, which
 * Pressable then reads.
 */
using Roadtown.Engine.Devices;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Ui;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Rewards;

public sealed class RewardsBoardTests
{
    private static FakeDeviceServices OnDay(int day) => new() { Now = new DateTime(2026, 3, day, 12, 0, 0, DateTimeKind.Local) };

    /// <summary>
    /// Index 0 of the result stands for day 1.
    /// </summary>
    private static bool[] Pressable(Roadtown.Engine.Hosting.HeadlessHost host) =>
        Enumerable.Range(1, 7).Select(n => host.World.Find("Button_Day_" + n)!.GetComponent<Button>()!.Interactable).ToArray();

    [Fact]
    public void First_opening_counts_day_one_and_opens_only_day_one()
    {
        var host = Launch.ToMainMenu(device: OnDay(5));
        // The arrow is active until the board has been opened once. That opening stores
        // user_clicked_dailyRewards and hides the arrow a frame later.
        Script.Run(host, """
            expect active Rewards_Arrow
            click Button_Rewards
            expect active Panel_Rewards
            expect pref day 1
            expect pref last_day_played 5
            expect pref user_clicked_dailyRewards 1
            frames 1
            expect inactive Rewards_Arrow
            """);
        Assert.Equal(new[] { true, false, false, false, false, false, false }, Pressable(host));
    }

    /// <summary>
    /// Day 2 on the same date stays 2, and on a new date becomes 3. Day 9 becomes 10, which is past
    /// the last button, so all seven stay open.
    /// </summary>
    [Theory]
    // stored day, last day played, today -> days open
    [InlineData(2, 5, 5, 2)]
    [InlineData(2, 5, 6, 3)]
    [InlineData(9, 5, 6, 7)]
    public void Each_new_day_of_play_opens_one_more_day_and_every_day_stays_open_after_the_seventh(int day, int last, int today, int open)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("day", day);
        store.SetInt("last_day_played", last);
        var host = Launch.ToMainMenu(store, OnDay(today));
        Script.Run(host, "click Button_Rewards\nframes 1");
        Assert.Equal(Enumerable.Range(1, 7).Select(n => n <= open).ToArray(), Pressable(host));
    }

    [Fact]
    public void Tapping_day_three_drives_its_reward_vehicle_instead_of_the_garage_vehicle()
    {
        var store = new MemoryPreferenceStore();
        // The last day played is today, so opening the board adds nothing and exactly three days
        // are open, enough for key 3.
        store.SetInt("day", 3);
        store.SetInt("last_day_played", 5);
        store.SetInt("vehicle_selected", 4);
        var host = Launch.ToMainMenu(store, OnDay(5));
        // The reward vehicle takes the place of the garage one for the drive, and vehicle_selected
        // must still be 4 in the store afterwards.
        Script.Run(host, """
            click Button_Rewards
            frames 1
            key 3 tap
            expect field Rewards.reward_selected 3
            expect scene Loading
            wait 3.1
            expect scene City_Day
            frames 2
            expect active Monster_Truck(Clone)
            expect inactive Taxi(Clone)
            expect pref vehicle_selected 4
            """);
        // The reward vehicle must stand at Rewards_Spot, with a tolerance of 1 for settling in the
        // frames since loading.
        var spot = host.World.Find("Rewards_Spot")!.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(spot, host.World.Find("Monster_Truck(Clone)")!.Transform.Position) < 1f);
        // while the reward is driven, the vehicle in play is the reward's
        Assert.Equal(12, Player_Vehicle_Update.vehicle_selected);
    }

    [Fact]
    public void A_press_held_half_a_second_drags_and_chooses_nothing()
    {
        // Day 1 is open on a fresh store, so a short tap on it would be valid and the length of
        // the press is what prevents the choice.
        var host = Launch.ToMainMenu(device: OnDay(5));
        Script.Run(host, "click Button_Rewards\nframes 1");
        var centre = host.World.Find("Button_Day_1")!.GetComponent<UiRect>()!.Box.Center;
        // A selection of 0 means that no reward is chosen, and the scene must still be the menu.
        Script.Run(host, $"""
            pointer {centre.X:0} {centre.Y:0} move
            pointer {centre.X:0} {centre.Y:0} down
            wait 0.5
            pointer {centre.X:0} {centre.Y:0} up
            frames 2
            expect field Rewards.reward_selected 0
            expect scene MainMenu
            """);
    }

    [Fact]
    public void Back_closes_the_board_and_clears_the_choice()
    {
        var host = Launch.ToMainMenu(device: OnDay(5));
        // The 0.45 s wait lets the panel finish closing before it is checked.
        Script.Run(host, """
            click Button_Rewards
            key Escape tap
            wait 0.45
            expect inactive Panel_Rewards
            expect field Rewards.reward_selected 0
            """);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Key_I_adds_a_day_only_with_the_developer_shortcuts(bool shortcuts, int open)
    {
        var host = Launch.Game(device: OnDay(5), configure: _ => Roadtown.Game.Core.DeveloperOptions.shortcuts = shortcuts);
        Script.Run(host, """
            wait 2.05
            key Escape tap
            click Button_Rewards
            key I tap
            frames 1
            expect pref day 1
            """);
        Assert.Equal(Enumerable.Range(1, 7).Select(n => n <= open).ToArray(), Pressable(host));
    }
}
