using Roadtown.Engine.Core;

namespace Roadtown.Game.Services;

/// <summary>The app-open advert listener. Only the flag the other adverts raise lives here until app-open adverts come.</summary>
public sealed class AppOpen_Listener : Component
{
    /// <summary>A full-screen advert has just been shown (the app-open advert waits before it may show again).</summary>
    public static bool counter_started = false;
}
