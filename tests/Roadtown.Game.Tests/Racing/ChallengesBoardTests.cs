/*
 * Checks the challenges board on the main menu: how many challenges are open, how rows are locked
 * and marked complete, and how a press on a row starts a race or scrolls the list. The count of
 * open challenges depends on the stored day, the last day played and the date of the fake device,
 * so the tests prepare the store and clock before launching. Opening the board updates the day,
 * and a further frame lets the rows follow before AssertOpen or the scripts read them.
 */
using Roadtown.Engine.Devices;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Ui;
using Roadtown.Game.Racing;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Racing;

public sealed class ChallengesBoardTests
{
    /// <summary>
    /// Only the day of the month varies, at local noon, so two devices differ by whole days.
    /// </summary>
    private static FakeDeviceServices OnDay(int day) => new() { Now = new DateTime(2026, 3, day, 12, 0, 0, DateTimeKind.Local) };

    /// <summary>The locker of each row in the board's window (the first four), and the challenges open.</summary>
    private static void AssertOpen(HeadlessHost host, int open)
    {
        // A row's locker is shown when its number is above the open count: with 2 open the four
        // rows give false, false, true, true. From 4 upwards all four lockers are hidden, and
        // challenge_actual alone tells the counts apart.
        Assert.Equal(open, Challenges.challenge_actual);
        Assert.Equal(Enumerable.Range(1, 4).Select(n => n > open).ToArray(),
            Enumerable.Range(1, 4).Select(n => host.World.Find($"Button ({n})")!.GetComponent<Challenges_Buttons>()!.locker!.ActiveSelf).ToArray());
    }

    [Fact]
    public void A_fresh_store_opens_challenges_one_and_two_and_the_same_day_again_changes_nothing()
    {
        var store = new MemoryPreferenceStore();
        var host = Launch.ToMainMenu(store, OnDay(5));
        // The first opening stores day 1 and still opens two challenges. The second opening falls
        // on the same date, so the day stays at 1 and the count at 2. The 0.45 s wait lets the
        // panel finish closing before it is checked.
        Script.Run(host, """
            expect active Challenges_Arrow
            click Button_Challenges
            expect active Panel_Challenges
            expect pref day 1
            expect pref last_day_played 5
            expect pref user_clicked_dailyChallenges 1
            expect field Challenges.challenge_actual 2
            frames 1
            expect inactive Challenges_Arrow
            key Escape tap
            wait 0.45
            expect inactive Panel_Challenges
            click Button_Challenges
            frames 1
            expect pref day 1
            expect field Challenges.challenge_actual 2
            """);
        AssertOpen(host, 2);
        Assert.False(host.World.Find("Button (3)")!.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The stored day goes up by one when today differs from the last day played, and at least two
    /// challenges are open. So 1 becomes 2 and opens 2, 2 becomes 3 and opens 3, and 2 on the same
    /// date stays 2. A gap of seven days still adds one, from 20 to 21, and challenge_actual is not
    /// cut off at the last challenge.
    /// </summary>
    [Theory]
    // stored day, last day played, today -> challenges open
    [InlineData(1, 5, 6, 2)]
    [InlineData(2, 5, 6, 3)]
    [InlineData(2, 5, 5, 2)]
    [InlineData(20, 5, 12, 21)]
    public void Each_new_day_of_play_opens_one_more_challenge(int day, int last, int today, int open)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("day", day);
        store.SetInt("last_day_played", last);
        var host = Launch.ToMainMenu(store, OnDay(today));
        Script.Run(host, "click Button_Challenges\nframes 1");
        AssertOpen(host, open);
    }

    [Fact]
    public void A_short_tap_on_an_open_challenge_loads_its_race_through_the_loading_screen()
    {
        // The store is fresh, so two challenges are open and row 2 is the last that can be
        // started.
        var host = Launch.ToMainMenu(device: OnDay(5));
        Script.Run(host, "click Button_Challenges\nframes 1");
        // The press point comes from the laid-out box, so the test follows the row if the layout
        // moves.
        var centre = host.World.Find("Button (2)")!.GetComponent<UiRect>()!.Box.Center;
        // Releasing after 0.2 s counts as a tap, while the next test holds for 0.5 s and gets a
        // drag. The limit between them must stay inside that range for both to pass.
        Script.Run(host, $"""
            pointer {centre.X:0} {centre.Y:0} move
            pointer {centre.X:0} {centre.Y:0} down
            wait 0.2
            pointer {centre.X:0} {centre.Y:0} up
            expect field Challenges.challenge_selected 2
            expect field Challenges.user_selected_challenges true
            expect scene Loading
            wait 3.1
            expect scene Challenge_2
            """);
    }

    [Fact]
    public void A_press_held_half_a_second_drags_the_list_and_starts_nothing()
    {
        var host = Launch.ToMainMenu(device: OnDay(5));
        Script.Run(host, "click Button_Challenges\nframes 1");
        var centre = host.World.Find("Button (1)")!.GetComponent<UiRect>()!.Box.Center;
        // The pointer does not move between down and up, so the length of the press alone decides
        // that no race starts.
        Script.Run(host, $"""
            pointer {centre.X:0} {centre.Y:0} move
            pointer {centre.X:0} {centre.Y:0} down
            wait 0.5
            pointer {centre.X:0} {centre.Y:0} up
            frames 2
            expect field Challenges.user_selected_challenges false
            expect scene MainMenu
            """);
    }

    [Fact]
    public void The_list_scrolls_to_the_last_challenge_and_shows_only_the_rows_in_its_window()
    {
        var host = Launch.ToMainMenu(device: OnDay(5));
        // Rows outside the window are inactive, not merely clipped. Button (1) and Button (15)
        // therefore swap states once Down has been held for two seconds.
        Script.Run(host, """
            click Button_Challenges
            frames 1
            expect active "Button (1)"
            expect inactive "Button (15)"
            hold Down 2
            expect active "Button (15)"
            expect inactive "Button (1)"
            """);
    }

    [Fact]
    public void A_completed_challenge_shows_its_mark()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("challenge_1_complete", 1);
        var host = Launch.ToMainMenu(store, OnDay(5));
        Script.Run(host, """
            click Button_Challenges
            frames 1
            expect active Icon_Complete
            """);
        // The check mark takes the place of the play icon. Row 2 has no stored flag and shows that
        // the mark belongs to its own challenge.
        var first = host.World.Find("Button (1)")!.GetComponent<Challenges_Buttons>()!;
        Assert.True(first.complete);
        Assert.True(first.icon_complete!.ActiveSelf);
        Assert.False(first.icon_play!.ActiveSelf);
        Assert.False(host.World.Find("Button (2)")!.GetComponent<Challenges_Buttons>()!.complete);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Key_I_opens_a_challenge_only_with_the_developer_shortcuts(bool shortcuts, int open)
    {
        var host = Launch.Game(device: OnDay(5), configure: _ => Roadtown.Game.Core.DeveloperOptions.shortcuts = shortcuts);
        try
        {
            Script.Run(host, """
                wait 2.05
                key Escape tap
                click Button_Challenges
                key I tap
                frames 1
                expect pref day 1
                """);
            AssertOpen(host, open);
        }
        finally
        {
            // The flag is static and would stay on for tests that run later in the same process.
            // The finally block resets it even when an expectation fails.
            Roadtown.Game.Core.DeveloperOptions.shortcuts = false;
        }
    }
}
