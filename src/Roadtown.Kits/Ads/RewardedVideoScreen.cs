using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Kits.Ads;

/// <summary>
/// A shown rewarded video: the advert plays for <see cref="VideoSeconds"/> with a progress bar. At the end the
/// reward is paid once and the screen closes itself a moment later; the close button works at any time, and
/// closing before the end pays nothing.
/// </summary>
public sealed class RewardedVideoScreen : Component
{
    public const float EndCardSeconds = 1f;

    internal RewardedAd? Ad { get; set; }

    public float VideoSeconds { get; internal set; } = 5f;

    /// <summary>Real seconds since it showed.</summary>
    public float Elapsed { get; private set; }

    public bool Earned { get; private set; }

    public bool Closed { get; private set; }

    internal Image? Progress { get; set; }

    internal Text? Status { get; set; }

    protected override void OnFrame()
    {
        if (Closed) return;
        Elapsed += World.Clock.UnscaledDeltaTime;
        if (Progress != null) Progress.FillAmount = Math.Clamp(Elapsed / MathF.Max(VideoSeconds, 1e-3f), 0f, 1f);
        if (!Earned && Elapsed >= VideoSeconds)
        {
            Earned = true;
            if (Status != null) Status.Value = "Reward earned!";
            Ad?.RaiseEarned();
        }
        else if (!Earned && Status != null)
        {
            Status.Value = "Reward in " + ((int)MathF.Ceiling(VideoSeconds - Elapsed)).ToString(CultureInfo.InvariantCulture) + " s";
        }
        if (Earned && Elapsed >= VideoSeconds + EndCardSeconds) Button_Close();
    }

    /// <summary>Closes the video: before the end it pays nothing.</summary>
    public void Button_Close()
    {
        if (Closed) return;
        Closed = true;
        World.Destroy(GameObject);
        Ad?.RaiseClosed();
    }
}
