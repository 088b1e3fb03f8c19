using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Rewards;

/// <summary>
/// The seven-day reward calendar: counts distinct days of play in its own counter (shared with the garage's day
/// lock), offers only today's day and records its claim. On days 1 to 6 it closes at once when today's reward
/// was claimed already; from the seventh day on it stays with day 7 offered.
/// </summary>
public sealed class DailyRewards : Component
{
    public const int Days = 7;

    public int actual_day;
    public int last_registered_day;
    public int reward_day;

    public GameObject? button_day_1;
    public GameObject? button_day_2;
    public GameObject? button_day_3;
    public GameObject? button_day_4;
    public GameObject? button_day_5;
    public GameObject? button_day_6;
    public GameObject? button_day_7;

    public int day_1_rewarded;
    public int day_2_rewarded;
    public int day_3_rewarded;
    public int day_4_rewarded;
    public int day_5_rewarded;
    public int day_6_rewarded;
    public int day_7_rewarded;

    /// <summary>Test switch: use <see cref="actual_day"/> instead of the device date.</summary>
    public bool test;

    /// <summary>The saved key of day <paramref name="n"/>'s claim.</summary>
    public static string RewardedKey(int n) => $"day_{n}_rewarded";

    protected override void OnStarted()
    {
        var store = World.Store;
        for (int n = 1; n <= Days; n++) SetRewarded(n, store.GetInt(RewardedKey(n)));
        if (!test) actual_day = World.Device.Now.Day;
        reward_day = PlayDays.Advance(store, PlayDays.CalendarDayKey, PlayDays.CalendarLastDayKey, actual_day);
        last_registered_day = store.GetInt(PlayDays.CalendarLastDayKey);
        if (reward_day is >= 1 and <= 6 && Rewarded(reward_day) == 1)
        {
            World.Destroy(GameObject.Root);
            return;
        }
        for (int n = 1; n <= Days; n++) SetPressable(n, false);
        if (reward_day is >= 1 and <= 6) SetPressable(reward_day, true);
        else if (reward_day >= Days) SetPressable(Days, true);
    }

    public void Button_Reward()
    {
        if (reward_day is >= 1 and <= Days)
        {
            World.Store.SetInt(RewardedKey(reward_day), 1);
            SetRewarded(reward_day, 1);
        }
        Sound_Player.RequestClick();
        World.Destroy(GameObject.Root);
    }

    public void Button_Close()
    {
        Sound_Player.RequestClick();
        World.Destroy(GameObject.Root);
    }

    public GameObject? DayButton(int n) => n switch
    {
        1 => button_day_1,
        2 => button_day_2,
        3 => button_day_3,
        4 => button_day_4,
        5 => button_day_5,
        6 => button_day_6,
        7 => button_day_7,
        _ => null,
    };

    public int Rewarded(int n) => n switch
    {
        1 => day_1_rewarded,
        2 => day_2_rewarded,
        3 => day_3_rewarded,
        4 => day_4_rewarded,
        5 => day_5_rewarded,
        6 => day_6_rewarded,
        7 => day_7_rewarded,
        _ => 0,
    };

    private void SetRewarded(int n, int value)
    {
        switch (n)
        {
            case 1: day_1_rewarded = value; break;
            case 2: day_2_rewarded = value; break;
            case 3: day_3_rewarded = value; break;
            case 4: day_4_rewarded = value; break;
            case 5: day_5_rewarded = value; break;
            case 6: day_6_rewarded = value; break;
            case 7: day_7_rewarded = value; break;
        }
    }

    private void SetPressable(int n, bool pressable)
    {
        var button = DayButton(n)?.GetComponent<Button>();
        if (button != null) button.Interactable = pressable;
    }
}
