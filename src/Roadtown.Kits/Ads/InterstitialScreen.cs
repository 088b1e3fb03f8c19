using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Kits.Ads;

/// <summary>A shown interstitial: the advert over the whole screen; its close button appears once <see cref="CloseDelay"/> has passed.</summary>
public sealed class InterstitialScreen : Component
{
    internal InterstitialAd? Ad { get; set; }

    public float CloseDelay { get; internal set; } = 3f;

    /// <summary>Real seconds since it showed.</summary>
    public float Elapsed { get; private set; }

    public bool Closed { get; private set; }

    public bool CanClose => Elapsed >= CloseDelay;

    internal GameObject? CloseButton { get; set; }

    internal Text? Countdown { get; set; }

    protected override void OnFrame()
    {
        Elapsed += World.Clock.UnscaledDeltaTime;
        CloseButton?.SetActive(CanClose);
        if (Countdown != null)
        {
            Countdown.GameObject.SetActive(!CanClose);
            Countdown.Value = ((int)MathF.Ceiling(CloseDelay - Elapsed)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Closes the advert (bound to its close button, which only shows once it may be used).</summary>
    public void Button_Close()
    {
        if (Closed || !CanClose) return;
        Closed = true;
        World.Destroy(GameObject);
        Ad?.RaiseClosed();
    }
}
