/*
 * Runs a one-second sequence that lowers minutes and seconds while the static flags of
 * Challenges_Racing_GamePlay say the race is started and not finished. The sequence keeps looping
 * outside the race, but those passes leave the time alone. OnFrame only displays the fields, so
 * Tick is where time changes. When time runs out, Tick sets the shared race_finished flag, which
 * also stops its own further calls.
 */
using System.Collections;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Racing;

/// <summary>
/// The race clock: 3:59 down, a tick a second while the race runs; from 0:15 it warns every second, and a second
/// after 0:00 the time is up.
/// </summary>
public sealed class Challenges_Racing_Timer : Component
{
    public const int StartMinutes = 3;
    public const int StartSeconds = 59;
    public const int WarningSeconds = 15;

    private static readonly WaitSeconds OneSecond = new(1f);

    /// <summary>The clock's colour once it warns.</summary>
    public static readonly Roadtown.Engine.Rendering.Color WarningColor = new(1f, 0.32f, 0.28f);

    public int minutes;
    public int seconds;
    public Text? time_text;
    public Animator? _animator;
    public AudioSource? _audioSource;
    public Template? message_timesup;
    public bool timesup;

    protected override void OnCreated()
    {
        timesup = false;
        if (_animator != null) _animator.Enabled = false;
    }

    protected override void OnStarted()
    {
        minutes = StartMinutes;
        seconds = StartSeconds;
        if (_animator != null) _animator.Enabled = false;
        StartSequence(Clock());
    }

    protected override void OnFrame()
    {
        if (time_text != null) time_text.Value = RaceTexts.MinutesSeconds(minutes, seconds);
    }

    private IEnumerator Clock()
    {
        yield return OneSecond;
        while (true)
        {
            if (!timesup && Challenges_Racing_GamePlay.race_started && !Challenges_Racing_GamePlay.race_finished) Tick();
            yield return OneSecond;
        }
    }

    private void Tick()
    {
        // From 3:00 the next tick gives 2:59 and returns early; from 0:16 it gives 0:15, the first
        // to warn.
        if (seconds >= 1) seconds--;
        else if (minutes >= 1)
        {
            seconds = 59;
            minutes--;
            return;
        }
        else
        {
            timesup = true;
            // Once this is set, crossing the line on the last lap no longer spawns the finished
            // message, and the player's place stays frozen.
            Challenges_Racing_GamePlay.race_finished = true;
            if (message_timesup != null) World.Spawn(message_timesup);
        }
        // The tick that ends the time reaches this too, so the warning sounds once more at 0:00.
        if (minutes <= 0 && seconds <= WarningSeconds)
        {
            if (_animator != null) _animator.Enabled = true;
            if (time_text != null) time_text.Color = WarningColor;
            if (_audioSource != null)
            {
                _audioSource.Stop();
                _audioSource.Play();
            }
        }
    }
}
