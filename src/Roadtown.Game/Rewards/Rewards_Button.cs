using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Rewards;

/// <summary>The main menu's rewards button: opens the board and retires the hint arrow.</summary>
public sealed class Rewards_Button : Component
{
    public const string ClickedKey = "user_clicked_dailyRewards";

    /// <summary>1 once the board button was pressed (or the customisation menu seen) in this run.</summary>
    [WrittenBy("Game/Rewards")]
    public static int user_clicked_dailyRewards = 0;
    [WrittenBy("Game/Rewards")]
    public static int user_seeDailyRewards = 0;

    /// <summary>The rewards board.</summary>
    public GameObject? _rewards;

    /// <summary>The customisation (garage) menu; seeing it also retires the hint.</summary>
    public GameObject? menu_custom;

    protected override void OnCreated()
    {
        Rewards.reward_selected = 0;
        Racing.Challenges.user_selected_challenges = false;
    }

    protected override void OnStarted() => Rewards.reward_selected = 0;

    protected override void OnFrame()
    {
        if (menu_custom != null && menu_custom.ActiveInHierarchy && user_seeDailyRewards == 0)
        {
            user_seeDailyRewards = 1;
            user_clicked_dailyRewards = 1;
        }
    }

    public void Button_Pressed()
    {
        Sound_Player.RequestClick();
        user_seeDailyRewards = 1;
        user_clicked_dailyRewards = 1;
        World.Store.SetInt(ClickedKey, 1);
        _rewards?.SetActive(true);
    }

    /// <summary>Opens the board after a short pause (for a scene that wants to offer it on arrival).</summary>
    public void Show_DailyRewards() => StartSequence(ShowLater());

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(0.4f);
        Sound_Player.RequestClick();
        _rewards?.SetActive(true);
    }
}
