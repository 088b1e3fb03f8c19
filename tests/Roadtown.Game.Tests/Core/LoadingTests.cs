/*
 * Checks where the three loading screens lead and how long they wait. Each test that runs a screen
 * first reaches the main menu, then sets the static selection fields and loads the screen, since
 * that selection decides the destination. A selection with no matching scene leaves the loading
 * screen active.
 */
using Roadtown.Game.Core;
using Roadtown.Game.Racing;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class LoadingTests
{
    /// <summary>
    /// Times 0 and 1 both lead to the day city, and times 2 and 3 both lead to the night city.
    /// </summary>
    [Theory]
    [InlineData(2, "City_Night")]
    [InlineData(3, "City_Night")]
    [InlineData(1, "City_Day")]
    [InlineData(0, "City_Day")]
    public void Restart_reopens_the_city_of_the_time_of_day_after_1_2_seconds(int time, string city)
    {
        var host = Launch.ToMainMenu();
        Controller.time_selected = time;
        Launch.Load(host, "Loading_Restart");
        Script.Run(host, $"""
            wait 1.15
            expect scene Loading_Restart
            wait 0.1
            expect scene {city}
            """);
    }

    [Fact]
    public void Restart_with_a_negative_time_of_day_stays_on_the_loading_screen()
    {
        var host = Launch.ToMainMenu();
        Controller.time_selected = -1;
        Launch.Load(host, "Loading_Restart");
        // Three seconds is well past the 1.2-second restart wait, so the screen is staying put and
        // not merely still counting.
        Script.Run(host, "wait 3\nexpect scene Loading_Restart");
    }

    /// <summary>
    /// Time 5 has no city, and challenge numbers 0 and 16 have no scene. The last two rows also
    /// show that an invalid challenge does not fall back to a city.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, "City_Night")]
    [InlineData(false, 5, 1, null)]
    [InlineData(true, 1, 16, null)]
    [InlineData(true, 1, 0, null)]
    public void Loading_opens_the_chosen_destination_or_stays(bool challenge, int time, int challengeNumber, string? expected)
    {
        var host = Launch.ToMainMenu();
        Controller.time_selected = time;
        Challenges.user_selected_challenges = challenge;
        Challenges.challenge_selected = challengeNumber;
        Launch.Load(host, "Loading");
        host.Seconds(3.1f);
        Assert.Equal(expected ?? "Loading", host.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_chosen_challenge_is_the_destination()
    {
        // GameplayDestination works from static fields alone, so no host is launched. The flag is
        // lowered afterwards because it outlives the test.
        Challenges.user_selected_challenges = true;
        Challenges.challenge_selected = 7;
        Assert.Equal("Challenge_7", Roadtown.Game.Core.Loading.GameplayDestination());
        Challenges.user_selected_challenges = false;
    }

    [Fact]
    public void Loading_main_menu_opens_the_main_menu_after_three_seconds()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "Loading_MainMenu");
        Script.Run(host, """
            expect field MusicPlayer.can_play_music true
            wait 2.9
            expect scene Loading_MainMenu
            wait 0.15
            expect scene MainMenu
            """);
    }
}
