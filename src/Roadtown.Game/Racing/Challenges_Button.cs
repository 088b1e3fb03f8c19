using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Racing;

/// <summary>The main menu's challenges button: opens the board and retires the hint arrow.</summary>
public sealed class Challenges_Button : Component
{
    public const string ClickedKey = "user_clicked_dailyChallenges";

    /// <summary>1 once the board button was pressed in this run.</summary>
    [WrittenBy("Game/Racing")]
    public static int user_clicked_dailyChallenges = 0;

    /// <summary>The board.</summary>
    public GameObject? _challenges;

    protected override void OnCreated()
    {
        Challenges.challenge_selected = 0;
        Challenges.user_selected_challenges = false;
    }

    protected override void OnStarted() => Challenges.challenge_selected = 0;

    public void Button_Pressed()
    {
        Sound_Player.RequestClick();
        user_clicked_dailyChallenges = 1;
        World.Store.SetInt(ClickedKey, 1);
        _challenges?.SetActive(true);
    }

    /// <summary>Opens the board after a short pause (for a scene that wants to offer it on arrival).</summary>
    public void Show_DailyChallenges() => StartSequence(ShowLater());

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(0.4f);
        Sound_Player.RequestClick();
        _challenges?.SetActive(true);
    }
}
