using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Racing;

namespace Roadtown.Game.Core;

/// <summary>
/// A loading screen: three seconds after it starts it opens the city of the chosen time of day (or the
/// chosen challenge), or the main menu. A destination out of range loads nothing and the screen stays.
/// </summary>
public sealed class Loading : Component
{
    public const float Delay = 3f;

    /// <summary>This screen leads into gameplay ("Loading").</summary>
    public bool loading_levels;

    /// <summary>This screen leads back to the main menu ("Loading_MainMenu").</summary>
    public bool loading_mainmenu;

    protected override void OnCreated()
    {
        AdRequests.Request(World, AdRequests.BannerShow);
        MusicPlayer.can_play_music = true;
    }

    protected override void OnStarted()
    {
        World.Scenes.Announce(Destination());
        StartSequence(Run());
    }

    private string? Destination() => loading_mainmenu ? SceneNames.MainMenu : loading_levels ? GameplayDestination() : null;

    /// <summary>The scene a gameplay loading screen opens now, or null when the choice is out of range.</summary>
    public static string? GameplayDestination()
    {
        if (!Challenges.user_selected_challenges)
        {
            return Controller.time_selected switch
            {
                0 or 1 => SceneNames.CityDay,
                2 => SceneNames.CityNight,
                _ => null,
            };
        }
        int c = Challenges.challenge_selected;
        return c is >= 1 and <= SceneNames.ChallengeCount ? SceneNames.Challenge(c) : null;
    }

    private IEnumerator Run()
    {
        yield return Wait.Seconds(Delay);
        string? destination = Destination();
        if (destination != null) World.Scenes.Load(destination);
    }
}
