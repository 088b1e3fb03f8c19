using System.Collections;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Rewards;

/// <summary>
/// The daily rewards board: a strip of seven day buttons, one more pressable per day of play (the day counter is
/// shared with the challenges board). A short tap on an open day drives into the city with that day's reward
/// vehicle instead of the garage vehicle.
/// </summary>
public sealed class Rewards : Component
{
    public const int Days = 7;
    public const string OpenParameter = "open";
    public const float CloseDelay = 0.4f;

    /// <summary>A touch held this long (tenths of a second) is a drag, not a tap.</summary>
    public const float TapLimit = 4f;

    /// <summary>0 = drive the garage vehicle; 1..7 = drive that day's reward vehicle; 8..10 the bonus drives.</summary>
    [WrittenBy("Game/Core", "Game/Rewards")]
    public static int reward_selected = 0;

    /// <summary>The vehicle number of each reward: days 1..7, then the three bonus drives (entry 0 unused).</summary>
    public static readonly IReadOnlyList<int> reward_vehicles = new[] { 0, 3, 14, 12, 20, 23, 21, 22, 25, 26, 27 };

    /// <summary>The vehicle number of reward <paramref name="reward"/>, or 0 for none.</summary>
    public static int VehicleOf(int reward) => reward >= 1 && reward < reward_vehicles.Count ? reward_vehicles[reward] : 0;

    public int day;
    public int today = 1;
    public int last_day_played = 1;

    public Button? button_1;
    public Button? button_2;
    public Button? button_3;
    public Button? button_4;
    public Button? button_5;
    public Button? button_6;
    public Button? button_7;

    /// <summary>Test switch: use <see cref="test_day"/> instead of the device date.</summary>
    public bool test;
    public int test_day = 1;

    private Animator? _animator;

    protected override void OnEnabled()
    {
        reward_selected = 0;
        var store = World.Store;
        last_day_played = store.GetInt(PlayDays.BoardLastDayKey);
        today = PlayDays.Today(World.Device.Now, test, test_day);
        day = PlayDays.Advance(store, PlayDays.BoardDayKey, PlayDays.BoardLastDayKey, today);
        last_day_played = today;
        _animator ??= GetComponent<Animator>();
        _animator?.SetBool(OpenParameter, true);
    }

    protected override void OnFrame()
    {
        // Every day of play from the first on opens days 1..min(day, 7); a day never closes again.
        int open = Math.Min(day, Days);
        for (int n = 1; n <= open; n++)
        {
            var button = DayButton(n);
            if (button != null) button.Interactable = true;
        }
        if (DeveloperOptions.shortcuts && World.Input.WasKeyPressed(Key.I)) day++;
    }

    public void Button_Pressed_1() => Choose(1);
    public void Button_Pressed_2() => Choose(2);
    public void Button_Pressed_3() => Choose(3);
    public void Button_Pressed_4() => Choose(4);
    public void Button_Pressed_5() => Choose(5);
    public void Button_Pressed_6() => Choose(6);
    public void Button_Pressed_7() => Choose(7);

    /// <summary>The bonus drives, rewards 8 to 10, offered once their unlock button is gone.</summary>
    public void Button_Pressed_Bonus_1() => Choose(Days + 1);
    public void Button_Pressed_Bonus_2() => Choose(Days + 2);
    public void Button_Pressed_Bonus_3() => Choose(Days + 3);

    public void Button_Close()
    {
        reward_selected = 0;
        Sound_Player.RequestClick();
        StartSequence(Close());
    }

    /// <summary>The day button of day <paramref name="n"/> (1..7), if the scene gave one.</summary>
    public Button? DayButton(int n) => n switch
    {
        1 => button_1,
        2 => button_2,
        3 => button_3,
        4 => button_4,
        5 => button_5,
        6 => button_6,
        7 => button_7,
        _ => null,
    };

    private void Choose(int n)
    {
        if (Rewards_Holder.touch_counter >= TapLimit) return;
        reward_selected = n;
        Sound_Player.RequestClick();
        World.Scenes.Load(SceneNames.Loading);
    }

    private IEnumerator Close()
    {
        _animator?.SetBool(OpenParameter, false);
        yield return Wait.Seconds(CloseDelay);
        GameObject.SetActive(false);
    }
}
