using System.Collections;
using System.Globalization;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Missions.Truck;

/// <summary>
/// The truck mission's countdown: 300 whole seconds, shown plain; it stops when the level is complete. From 15 s
/// left the warning runs and its sound restarts every second; at 0 the mission fails once: the failed panel, then
/// 3 s later a fade and the city reloads with the player at the depot.
/// </summary>
public sealed class TruckDriver_Timer : Component
{
    public const int StartSeconds = 300;
    public const int WarningSeconds = 15;
    public const float FailReloadDelay = 3f;

    /// <summary>Seconds left.</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static int time = StartSeconds;

    /// <summary>The countdown ran out and the failure has begun (deliveries no longer count).</summary>
    [WrittenBy("Game/Missions/Truck")]
    public static bool failed = false;

    public Text? time_text;
    public Animator? _animator;
    public AudioSource? _audioSource;
    public Template? mission_failed;
    public bool _mission_failed;
    public Template? fade_out;

    protected override void OnCreated()
    {
        if (_animator != null) _animator.Enabled = false;
        time = StartSeconds;
        _mission_failed = false;
        failed = false;
    }

    protected override void OnEnabled()
    {
        if (_animator != null) _animator.Enabled = false;
        StartSequence(Countdown());
    }

    protected override void OnFrame()
    {
        if (time_text != null) time_text.Value = time.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Countdown()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            if (time >= 1 && !TruckDriver_Controller.level_complete) time--;
            if (time <= WarningSeconds)
            {
                if (_animator != null) _animator.Enabled = true;
                _audioSource?.Stop();
                _audioSource?.Play();
            }
            if (time == 0 && !_mission_failed)
            {
                _mission_failed = true;
                StartSequence(Fail());
            }
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator Fail()
    {
        failed = !TruckDriver_Controller.level_complete;
        if (mission_failed != null) World.Spawn(mission_failed);
        Player_LastPosition.lastPosition = Player_LastPosition.TruckDriver;
        yield return Wait.Seconds(FailReloadDelay);
        if (fade_out != null) World.Spawn(fade_out);
        World.Scenes.Load(SceneNames.LoadingRestart);
    }
}
