/*
 * Checks the daily reward calendar, which is opened from the rewards board with the C key and
 * counts the days played in reward_day. OpenCalendar starts the game on a given date with a
 * prepared store, so the count has already been updated when it returns. The tests then read which
 * tiles can be pressed and what a claim stores, and a calendar that has closed is recognised by
 * Find returning null.
 */
using Roadtown.Engine.Devices;
using Roadtown.Engine.Storage;
using Roadtown.Engine.Ui;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Rewards;

public sealed class RewardCalendarTests
{
    private const string Calendar = "Panel_DailyRewards(Clone)";

    private static Roadtown.Engine.Hosting.HeadlessHost OpenCalendar(MemoryPreferenceStore store, int today)
    {
        var host = Launch.ToMainMenu(store, new FakeDeviceServices { Now = new DateTime(2026, 3, today, 9, 0, 0, DateTimeKind.Local) });
        Script.Run(host, "click Button_Rewards\nkey C tap\nframes 1");
        return host;
    }

    private static int[] Offered(Roadtown.Engine.Hosting.HeadlessHost host) =>
        Enumerable.Range(1, 7).Where(n => FindTile(host, n).Interactable).ToArray();

    /// <summary>
    /// The calendar must be open and the tile present, since First throws when no name matches.
    /// </summary>
    private static Button FindTile(Roadtown.Engine.Hosting.HeadlessHost host, int n) =>
        host.World.Find(Calendar)!.GetComponentsInChildren<Button>().First(b => b.Name == "Button_Day_" + n);

    [Theory]
    // days counted before today, claim of today's day already stored -> the calendar closes itself
    [InlineData(3, 0, false)]
    [InlineData(3, 1, true)]
    public void On_day_four_the_calendar_offers_only_day_four_or_closes_when_it_was_claimed(int counted, int claimed, bool closes)
    {
        // Three days are counted and the last registered day is 1, so opening on day 2 raises
        // reward_day to 4. The stored day_4_rewarded then decides between offering tile 4 and
        // closing at once.
        var store = new MemoryPreferenceStore();
        store.SetInt("reward_day", counted);
        store.SetInt("last_registered_day", 1);
        store.SetInt("day_4_rewarded", claimed);
        var host = OpenCalendar(store, today: 2);
        Assert.Equal(4, store.GetInt("reward_day"));
        if (closes)
        {
            Assert.Null(host.World.Find(Calendar));
            return;
        }
        Assert.Equal(new[] { 4 }, Offered(host));
        // Enter claims the offered day, which stores its flag and closes the calendar.
        Script.Run(host, "key Enter tap\nframes 1");
        Assert.Equal(1, store.GetInt("day_4_rewarded"));
        Assert.Null(host.World.Find(Calendar));
    }

    [Fact]
    public void From_the_tenth_day_the_calendar_offers_day_seven_and_stores_nothing()
    {
        var store = new MemoryPreferenceStore();
        // Opening on a new date raises 9 to 10. Day 7 is still offered and pressing it closes the
        // calendar, but day_7_rewarded stays 0.
        store.SetInt("reward_day", 9);
        store.SetInt("last_registered_day", 1);
        var host = OpenCalendar(store, today: 2);
        Assert.Equal(new[] { 7 }, Offered(host));
        Script.Run(host, "key 7 tap\nframes 1");
        Assert.Equal(0, store.GetInt("day_7_rewarded"));
        Assert.Null(host.World.Find(Calendar));
    }

    [Fact]
    public void The_same_day_counts_once()
    {
        // The registered day equals today, so the count stays at 2.
        var store = new MemoryPreferenceStore();
        store.SetInt("reward_day", 2);
        store.SetInt("last_registered_day", 6);
        OpenCalendar(store, today: 6);
        Assert.Equal(2, store.GetInt("reward_day"));
    }
}
