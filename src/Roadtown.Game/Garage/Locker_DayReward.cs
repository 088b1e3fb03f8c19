using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Player;
using Roadtown.Game.Rewards;

namespace Roadtown.Game.Garage;

/// <summary>
/// The first-day lock of vehicles 15 and above: its overlay shows while one of them is shown and the reward
/// calendar is still on its first day. It registers today in the calendar when it starts, and removes itself
/// for good once the day's reward has been claimed.
/// </summary>
public sealed class Locker_DayReward : Component
{
    public const int FirstLocked = 15;

    /// <summary>The day-lock overlay (a child of this object, so it goes with it).</summary>
    public GameObject? locker;

    public int actual_day;
    public int last_registered_day;
    public int reward_day;
    public int day_1_rewarded;
    public int day_2_rewarded;
    public int day_3_rewarded;
    public int day_4_rewarded;
    public int day_5_rewarded;
    public int day_6_rewarded;
    public int day_7_rewarded;

    /// <summary>Use <see cref="actual_day"/> instead of the device's date.</summary>
    public bool test;

    public bool reset;

    protected override void OnEnabled() => Show();

    protected override void OnStarted()
    {
        var store = World.Store;
        actual_day = PlayDays.Today(World.Device.Now, test, actual_day);
        reward_day = PlayDays.Advance(store, PlayDays.CalendarDayKey, PlayDays.CalendarLastDayKey, actual_day);
        last_registered_day = store.GetInt(PlayDays.CalendarLastDayKey);
        var claimed = new int[DailyRewards.Days + 1];
        for (int d = 1; d <= DailyRewards.Days; d++) claimed[d] = store.GetInt(DailyRewards.RewardedKey(d)) == 1 ? 1 : 0;
        (day_1_rewarded, day_2_rewarded, day_3_rewarded, day_4_rewarded, day_5_rewarded, day_6_rewarded, day_7_rewarded) =
            (claimed[1], claimed[2], claimed[3], claimed[4], claimed[5], claimed[6], claimed[7]);
        if (reward_day is >= 1 and <= 6 && claimed[reward_day] == 1)
        {
            locker?.SetActive(false);
            World.Destroy(GameObject);
            return;
        }
        Show();
    }

    protected override void OnFrame() => Show();

    private void Show()
    {
        if (locker == null || locker.IsDestroyed) return;
        bool on = Player_Vehicle_Update.vehicle_selected >= FirstLocked && reward_day <= 1;
        if (locker.ActiveSelf != on) locker.SetActive(on);
    }
}
