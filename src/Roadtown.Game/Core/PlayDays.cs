using Roadtown.Engine.Storage;

namespace Roadtown.Game.Core;

/// <summary>
/// A counter of distinct days of play: it grows by one whenever the device's day of the month differs from the
/// one recorded at the previous count, and by nothing otherwise. Two such counters exist, each under its own pair
/// of keys: the boards' ("day", "last_day_played") and the calendar's ("reward_day", "last_registered_day").
/// </summary>
public static class PlayDays
{
    public const string BoardDayKey = "day";
    public const string BoardLastDayKey = "last_day_played";
    public const string CalendarDayKey = "reward_day";
    public const string CalendarLastDayKey = "last_registered_day";

    /// <summary>Counts today if it is a new day of play and returns the counter (stored at once).</summary>
    public static int Advance(IPreferenceStore store, string counterKey, string lastDayKey, int today)
    {
        ArgumentNullException.ThrowIfNull(store);
        int days = store.GetInt(counterKey);
        int last = store.GetInt(lastDayKey);
        if (today != last)
        {
            days = days >= int.MaxValue ? days : days + 1;
            store.SetInt(counterKey, days);
            store.SetInt(lastDayKey, today);
        }
        return days;
    }

    /// <summary>Today's day of the month on the device, or the given test day when one is set.</summary>
    public static int Today(DateTime now, bool test, int testDay) => test ? testDay : now.Day;
}
