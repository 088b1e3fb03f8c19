using System.Collections;
using System.Globalization;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>
/// The mission countdown, spawned once per mission. Its enabling and its start each begin a countdown sequence, so
/// two run side by side and the shown time falls by 2 a second (a level of 3 pizzas shows 360 and lasts 180 s).
/// From 15 down the warning animation and sound run at every tick; the clock holds while frozen. Outside a mission
/// the countdown removes itself.
/// </summary>
public sealed class PizzaShop_Timer : Component
{
    public const int StartTime = 59;
    public const int WarningTime = 15;
    public const string WarningParameter = "warning";

    [WrittenBy("Game/Missions/Pizza")]
    public static int time = StartTime;
    [WrittenBy("Game/Missions/Pizza")]
    public static bool timer_freeze = false;

    public Text? time_text;
    public Animator? _animator;
    public AudioSource? _audioSource;

    protected override void OnCreated() => Reset();

    protected override void OnEnabled()
    {
        Reset();
        StartSequence(Countdown());
    }

    protected override void OnStarted()
    {
        Reset();
        StartSequence(Countdown());
    }

    protected override void OnFrame()
    {
        if (time_text != null) time_text.Value = time.ToString(CultureInfo.InvariantCulture);
        if (!PizzaShop_Controller.onMission) World.Destroy(GameObject);
    }

    private void Reset()
    {
        _animator?.SetBool(WarningParameter, false);
        time = StartTime;
        timer_freeze = false;
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (time > 0 && !timer_freeze) time -= 1;
            if (time <= WarningTime)
            {
                _animator?.SetBool(WarningParameter, true);
                if (_audioSource != null)
                {
                    _audioSource.Stop();
                    _audioSource.Play();
                }
            }
        }
    }
}
