/*
 * Checks the covers on the rewards panel, which hide a drive until their unlock button has been
 * used. The tests open the panel from the main menu, press a key and compare the cover on screen
 * with its saved preference.
 */
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Services;

public sealed class UnlockButtonTests
{
    /// <summary>
    /// Looks 0.1 s before the wait ends and 0.05 s after it. For W that is 0.30 s, with the cover
    /// up and 0 saved, then 0.45 s, with the cover gone and 1 saved.
    /// </summary>
    [Theory]
    // cover key, its saved key, seconds before the unlock
    [InlineData("F", "button_instagram_1", 1.0)]
    [InlineData("V", "button_rate_1", 1.0)]
    [InlineData("W", "button_video_1", 0.4)]
    public void An_unlock_button_goes_for_good_after_its_wait_and_frees_the_drive_beneath(string key, string saved, double wait)
    {
        var store = new MemoryPreferenceStore();
        var host = Launch.ToMainMenu(store);
        string cover = "Button_Unlock_" + (key == "F" ? 1 : key == "V" ? 2 : 3);
        Script.Run(host, $"""
            click Button_Rewards
            frames 1
            key {key} tap
            wait {wait - 0.1:0.00}
            expect active {cover}
            expect pref {saved} 0
            wait 0.15
            expect inactive {cover}
            expect pref {saved} 1
            """);

        // A new launch on the same store shows that the saved key, not the running game, keeps the
        // cover away.
        var again = Launch.ToMainMenu(store);
        Script.Run(again, $"""
            click Button_Rewards
            frames 1
            expect inactive {cover}
            """);
    }

    /// <summary>
    /// The launch gets an empty store, so the covers are still in place. Key 8 must neither leave
    /// the menu nor change the selected reward.
    /// </summary>
    [Fact]
    public void A_covered_drive_takes_no_key_until_its_cover_is_gone()
    {
        var host = Launch.ToMainMenu();
        Script.Run(host, """
            click Button_Rewards
            frames 1
            key 8 tap
            expect scene MainMenu
            expect field Rewards.reward_selected 0
            """);
    }

    /// <summary>
    /// Opening the profile must not count as an unlock, so the preference behind the first cover
    /// stays 0.
    /// </summary>
    [Fact]
    public void The_page_button_opens_the_makers_profile_and_nothing_else()
    {
        var store = new MemoryPreferenceStore();
        var host = Launch.ToMainMenu(store);
        Script.Run(host, """
            click Button_Rewards
            key P tap
            expect active Panel_Rewards
            expect pref button_instagram_1 0
            """);
        Assert.Equal(new[] { StoreLinks.Default.SocialProfile }, host.Device.OpenedUrls);
    }
}
