using System.Collections;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>
/// The daily challenges board. Each opening counts a new day of play on the day counter it shares with the
/// rewards board; the challenges open are the counter, but at least two. A short tap on an open challenge loads
/// its race through the loading screen; a longer hold drags the list instead.
/// </summary>
public sealed class Challenges : Component
{
    public const string OpenParameter = "open";
    public const float CloseDelay = 0.4f;

    /// <summary>A touch held this long (tenths of a second) is a drag, not a tap.</summary>
    public const float TapLimit = 4f;

    /// <summary>The challenges open from the first day of play.</summary>
    public const int FirstDayChallenges = 2;

    /// <summary>Highest challenge number that is open.</summary>
    [WrittenBy("Game/Racing")]
    public static int challenge_actual = 1;

    /// <summary>The next load opens a challenge scene instead of the city.</summary>
    [WrittenBy("Game/Racing", "Game/Rewards")]
    public static bool user_selected_challenges = false;

    /// <summary>The challenge chosen, 1..15.</summary>
    [WrittenBy("Game/Racing")]
    public static int challenge_selected = 1;

    /// <summary>The shared day counter, as loaded and advanced.</summary>
    public int day;
    public int today = 1;
    public int last_day_played = 1;

    /// <summary>Test switch: use <see cref="test_day"/> instead of the device date.</summary>
    public bool test;
    public int test_day = 1;

    private Animator? _animator;

    /// <summary>The completion key of challenge <paramref name="n"/> ("challenge_3_complete").</summary>
    public static string CompleteKey(int n) => $"challenge_{n}_complete";

    protected override void OnEnabled()
    {
        _animator ??= GetComponent<Animator>();
        _animator?.SetBool(OpenParameter, true);
        challenge_selected = 1;
        user_selected_challenges = false;
        var store = World.Store;
        last_day_played = store.GetInt(PlayDays.BoardLastDayKey);
        today = PlayDays.Today(World.Device.Now, test, test_day);
        day = PlayDays.Advance(store, PlayDays.BoardDayKey, PlayDays.BoardLastDayKey, today);
        challenge_actual = Math.Max(day, FirstDayChallenges);
    }

    protected override void OnFrame()
    {
        if (DeveloperOptions.shortcuts && World.Input.WasKeyPressed(Key.I)) challenge_actual++;
    }

    /// <summary>Starts challenge <paramref name="challenge_selected_int"/>, unless the press was a drag of the list.</summary>
    public void Button_Pressed(int challenge_selected_int)
    {
        if (Challenges_Holder.touch_counter >= TapLimit) return;
        challenge_selected = challenge_selected_int;
        user_selected_challenges = true;
        Sound_Player.RequestClick();
        World.Scenes.Load(SceneNames.Loading);
    }

    public void Button_Close()
    {
        Sound_Player.RequestClick();
        StartSequence(Close());
    }

    private IEnumerator Close()
    {
        _animator?.SetBool(OpenParameter, false);
        yield return Wait.Seconds(CloseDelay);
        GameObject.SetActive(false);
    }
}
