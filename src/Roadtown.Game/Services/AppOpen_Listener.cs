using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Services;

/// <summary>
/// Shows an app-open advert shortly after launch and when the game comes back to the front, by asking the
/// app-open advert manager on its own object ("LoadAd", "ShowAdIfAvailable"). Never within
/// <see cref="QuietSeconds"/> after another full-screen advert. On the desktop the front is the window's focus, and
/// switching windows is common: a return shows an advert at most once per <see cref="min_seconds_between_returns"/>
/// of play.
/// </summary>
public sealed class AppOpen_Listener : Component
{
    public const string LoadMessage = "LoadAd";
    public const string ShowMessage = "ShowAdIfAvailable";
    public const float LaunchDelay = 0.2f;
    public const float QuietSeconds = 6f;

    /// <summary>A full-screen advert has just been shown (the app-open advert waits before it may show again).</summary>
    [WrittenBy("Game/Services")]
    public static bool counter_started = false;

    public bool can_show_ads = true;

    /// <summary>Seconds of play between two app-open adverts on a return to the front.</summary>
    public float min_seconds_between_returns = 240f;

    private float _lastReturnShow = float.NegativeInfinity;

    protected override void OnStarted()
    {
        GameObject.Persistent = true;
        can_show_ads = true;
        World.Messages.Send(GameObject, LoadMessage);
        StartSequence(ShowAfterLaunch());
    }

    protected override void OnFrame()
    {
        if (!counter_started) return;
        counter_started = false;
        StartSequence(QuietTime());
    }

    protected override void OnPause(bool paused)
    {
        if (paused || !can_show_ads) return;
        float now = World.Clock.UnscaledTime;
        if (now - _lastReturnShow < min_seconds_between_returns) return;
        _lastReturnShow = now;
        World.Messages.Send(GameObject, ShowMessage);
    }

    private IEnumerator ShowAfterLaunch()
    {
        yield return Wait.Seconds(LaunchDelay);
        World.Messages.Send(GameObject, ShowMessage);
    }

    private IEnumerator QuietTime()
    {
        can_show_ads = false;
        yield return Wait.Seconds(QuietSeconds);
        can_show_ads = true;
    }
}
