/*
 * Checks the rating prompt of the main menu through its keys, its timing and what it leaves
 * behind. ToPrompt brings a fresh launch to the visit on which the prompt appears, and scripts
 * then choose stars and close or confirm. The outcome is read from the player_already_liked
 * preference and the URLs opened on the fake device.
 */
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Services;

public sealed class RatingPromptTests
{
    private const string Prompt = "Panel_QuestionLike(Clone)";

    /// <summary>The prompt comes with the third main-menu visit of a run.</summary>
    private static Roadtown.Engine.Hosting.HeadlessHost ToPrompt(MemoryPreferenceStore store)
    {
        // ToMainMenu makes the first visit and the two loads make the second and third. The extra
        // frame lets the prompt appear before a script looks for it.
        var host = Launch.ToMainMenu(store);
        Launch.Load(host, SceneNames.MainMenu);
        Launch.Load(host, SceneNames.MainMenu);
        Script.Run(host, "frames 1");
        return host;
    }

    [Fact]
    public void Two_stars_are_thanked_after_a_fifth_of_a_second_and_the_prompt_closes_at_one_point_two()
    {
        var host = ToPrompt(new MemoryPreferenceStore());
        // The waits add up from the key press: thanks are visible at 0.25 s, the prompt is still
        // open at 1.15 s and gone at 1.25 s. Two stars leave the like at 0.
        Script.Run(host, $"""
            expect active {Prompt}
            key 2 tap
            expect active Star_Lit
            expect inactive ThankYou
            wait 0.25
            expect active ThankYou
            wait 0.9
            expect active {Prompt}
            wait 0.1
            expect inactive {Prompt}
            expect pref player_already_liked 0
            """);
    }

    [Fact]
    public void Five_stars_and_rate_store_the_like_open_the_web_page_and_the_prompt_never_returns()
    {
        var store = new MemoryPreferenceStore();
        var host = ToPrompt(store);
        Script.Run(host, $"""
            expect inactive Button_Rate
            key 5 tap
            expect active Button_Rate
            key Enter tap
            expect pref player_already_liked 1
            wait 0.25
            expect inactive {Prompt}
            """);
        Assert.Equal(new[] { StoreLinks.Default.GamePage }, host.Device.OpenedUrls);
        Assert.StartsWith("https://", host.Device.OpenedUrls[0]);

        // A second launch on the same store reaches its own third visit, so only the stored like
        // can keep the prompt away.
        var again = ToPrompt(store);
        Script.Run(again, $"expect inactive {Prompt}");
    }

    /// <summary>
    /// Choosing five stars is not enough by itself: without the rate button no like is stored and
    /// no page opens.
    /// </summary>
    [Fact]
    public void Five_stars_then_close_store_nothing()
    {
        var store = new MemoryPreferenceStore();
        var host = ToPrompt(store);
        Script.Run(host, $"""
            key 5 tap
            key Escape tap
            frames 1
            expect inactive {Prompt}
            expect pref player_already_liked 0
            """);
        Assert.Empty(host.Device.OpenedUrls);
    }
}
