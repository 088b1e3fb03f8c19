using System.Globalization;
using Roadtown.Engine.Storage;

namespace Roadtown.Game.Rewards;

/// <summary>
/// The reward calendar shared by the daily rewards and the garage's first-day lock: "reward_day" counts the
/// distinct days of the month on which either started, "last_registered_day" remembers the last such day, and
/// "day_N_rewarded" marks the claimed rewards. Whichever of the two starts first on a new day advances it; the
/// other then finds the day registered. Only the day of the month is compared.
/// </summary>
public static class RewardCalendar
{
    public const string RewardDayKey = "reward_day";
    public const string LastRegisteredDayKey = "last_registered_day";
    public const int Days = 7;

    /// <summary>Registers <paramref name="today"/> (a day of the month) and returns the calendar day after it.</summary>
    public static int Register(IPreferenceStore store, int today)
    {
        ArgumentNullException.ThrowIfNull(store);
        int last = store.GetInt(LastRegisteredDayKey);
        int day = store.GetInt(RewardDayKey);
        if (today == last) return day;
        day++;
        store.SetInt(LastRegisteredDayKey, today);
        store.SetInt(RewardDayKey, day);
        return day;
    }

    /// <summary>The calendar day as stored, without registering today.</summary>
    public static int RewardDay(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(RewardDayKey);
    }

    /// <summary>"day_1_rewarded" .. "day_7_rewarded".</summary>
    public static string RewardedKey(int day) => "day_" + day.ToString(CultureInfo.InvariantCulture) + "_rewarded";

    /// <summary>The reward of calendar day <paramref name="day"/> has been claimed.</summary>
    public static bool Rewarded(IPreferenceStore store, int day)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(RewardedKey(day)) == 1;
    }
}
