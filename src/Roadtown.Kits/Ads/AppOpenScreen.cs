using Roadtown.Engine.Core;

namespace Roadtown.Kits.Ads;

/// <summary>A shown app-open advert: over the whole screen until its close button (or Esc) dismisses it.</summary>
public sealed class AppOpenScreen : Component
{
    internal AppOpenAd? Ad { get; set; }

    public bool Closed { get; private set; }

    public void Button_Close()
    {
        if (Closed) return;
        Closed = true;
        World.Destroy(GameObject);
        Ad?.RaiseDismissed();
    }
}
