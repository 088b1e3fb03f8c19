/*
 * Checks the board that ends a race. The tests launch the headless game to a menu, load Race_Test
 * and tap a key: W brings up Scoretable_Winner and L brings up Scoretable_Loser. Scripts then
 * check static fields, stored prefs and active objects, while direct asserts read the score text,
 * the audio backend and the board's own sound source.
 */
using Roadtown.Engine.Audio;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class ScoretableTests
{
    /// <summary>
    /// A win raises the selected level by one, but level_racing rises only when the selected level
    /// was the highest. With 2 and 2 both become 3; with 3 and 1 the selected level becomes 2 and
    /// level_racing stays 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, 3)]
    [InlineData(3, 1, 3, 2)]
    [InlineData(1, 1, 2, 2)]
    public void Winning_opens_the_next_level_only_from_the_highest(int racing, int selected, int expectRacing, int expectSelected)
    {
        var host = Launch.ToMainMenu();
        // Both statics are written after the launch and before Race_Test loads, so the race starts
        // from these values.
        Controller.level_racing = racing;
        Controller.level_selected_racing = selected;
        Launch.Load(host, "Race_Test");
        Script.Run(host, $"""
            expect field Controller.race_started false
            key W tap
            expect active Scoretable_Winner
            expect field Controller.level_racing {expectRacing}
            expect field Controller.level_selected_racing {expectSelected}
            expect pref level_racing {expectRacing}
            expect field Gameplay_Music.can_play_music false
            expect field MusicPlayer.can_play_music true
            """);
    }

    [Theory]
    [InlineData(true, 1000, 1999)]
    [InlineData(false, 100, 499)]
    public void Board_scores_stay_in_their_range(bool winner, int low, int high)
    {
        // Eight launches with seeds from 7919 to 63352 sample different scores, each of which must
        // fall between low and high inclusive.
        for (int seed = 1; seed <= 8; seed++)
        {
            var host = Launch.Game(seed: seed * 7919);
            host.Seconds(2.05f);
            Launch.Load(host, "Race_Test");
            Script.Run(host, winner ? "key W tap" : "key L tap");
            float score = Scoretable_Score.score;
            Assert.InRange(score, low, high);
            // The score is a float that must hold a whole number, so the cast to int below drops
            // nothing and the board text can be compared digit for digit.
            Assert.Equal(score, MathF.Round(score));
            var text = host.World.Find(winner ? "Scoretable_Winner" : "Scoretable_Loser")!.FindDescendant("Score_Text")!.GetComponent<Text>()!;
            Assert.Equal(((int)score).ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
        }
    }

    [Fact]
    public void Losing_leaves_the_racing_level()
    {
        // Neither level is set here, so the expected 1 is the value a launch starts with; a loss
        // must not move it to 2.
        var host = Launch.ToMainMenu();
        Launch.Load(host, "Race_Test");
        Script.Run(host, """
            key L tap
            expect active Scoretable_Loser
            expect field Controller.level_racing 1
            expect field Controller.level_selected_racing 1
            """);
    }

    [Fact]
    public void Double_cash_plays_cash_hides_its_button_and_saves()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "Race_Test");
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        Script.Run(host, """
            # the gameplay cover is gone after the first second
            wait 1.1
            key W tap
            expect active Button_ExtraCash
            click Scoretable.Double_Cash
            expect inactive Button_ExtraCash
            expect pref level_racing 2
            """);
        // LastClip holds just the latest clip, so the cash sound must be the last one played after
        // the click.
        Assert.Equal("cash", backend.LastClip);
    }

    [Theory]
    [InlineData("Scoretable.Play", "Loading")]
    [InlineData("Scoretable.MainMenu", "Loading_MainMenu")]
    public void Board_buttons_leave_the_race(string button, string scene)
    {
        // The script waits past the first second because the gameplay cover has to be gone before
        // a board button is clicked.
        var host = Launch.ToMainMenu();
        Launch.Load(host, "Race_Test");
        Script.Run(host, $"""
            wait 1.1
            key L tap
            click {button}
            expect scene {scene}
            """);
    }

    [Fact]
    public void Play_sound_plays_the_board_sound_without_a_click()
    {
        var host = Launch.ToMainMenu();
        Launch.Load(host, "Race_Test");
        Script.Run(host, "key W tap");
        var source = host.World.Find("Scoretable_Winner")!.GetComponent<AudioSource>()!;
        // The slot must still be idle after the tap, which shows that the sound heard below comes
        // from the board's own AudioSource and not from a Sound_Player request.
        Script.Run(host, "key S tap\nexpect field Sound_Player.audio idle");
        Assert.True(source.IsPlaying);
    }
}
