/*
 * Checks two things that let scenery be prepared before a gameplay scene opens: the destination a
 * loading screen publishes in Scenes.Upcoming, and what Scenes.AheadOf returns for a scene name.
 * The destination comes from static selection fields, so these are set before the loading screen
 * is loaded.
 */
using Roadtown.Game.Core;
using Roadtown.Game.Racing;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

/// <summary>A loading screen says as it starts which scene it leads to, so a window can get that scene's scenery ready.</summary>
public sealed class LoadingAnnouncementTests
{
    [Theory]
    [InlineData("Loading", 0, 0, "City_Day")]
    [InlineData("Loading", 2, 0, "City_Night")]
    [InlineData("Loading", 1, 7, "Challenge_7")]
    [InlineData("Loading", 5, 0, null)]
    [InlineData("Loading_Restart", 2, 0, "City_Night")]
    [InlineData("Loading_MainMenu", 0, 0, "MainMenu")]
    public void A_loading_screen_announces_its_destination_until_that_scene_opens(string screen, int time, int challenge, string? destination)
    {
        var host = Launch.ToMainMenu();
        Controller.time_selected = time;
        Challenges.user_selected_challenges = challenge > 0;
        Challenges.challenge_selected = challenge;
        Launch.Load(host, screen);
        // The destination is announced as the screen starts, so one frame has to run before
        // Upcoming is read.
        host.StepFrame();
        Assert.Equal(destination, host.World.Scenes.Upcoming);
        host.Seconds(3.1f);
        // A null destination, as with time 5, means that the loading screen itself must still be
        // active after 3.1 seconds.
        Assert.Equal(destination ?? screen, host.World.Scenes.ActiveScene);
        Assert.Null(host.World.Scenes.Upcoming);
        Challenges.user_selected_challenges = false;
    }

    [Theory]
    [InlineData("City_Day", true)]
    [InlineData("City_Night", true)]
    [InlineData("Challenge_15", true)]
    [InlineData("MainMenu", false)]
    public void The_gameplay_scenes_can_have_their_scenery_made_ahead(string scene, bool ahead)
    {
        var host = Launch.ToMainMenu();
        var made = host.World.Scenes.AheadOf(scene);
        // Both a null result and a result without scenery count as not made ahead, which covers
        // the MainMenu row.
        Assert.Equal(ahead, made?.Scenery != null);
        Assert.Equal(ahead, made?.Data != null);
    }
}
