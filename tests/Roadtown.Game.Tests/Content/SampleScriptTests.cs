/*
 * Runs the sample scripts on a headless game, with a new game for each case. The first four tests
 * hand a file path to ScriptRunner and require exit code 0, with the captured output as the
 * failure message. The last test reads its script as text, swaps two commands and passes the
 * result to Script.Run, then looks for the finishing line in the output. The scripts are read from
 * the scripts folder under the base directory, so they have to be there when the tests run.
 */
using Roadtown.Engine.Scripting;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Content;

public sealed class SampleScriptTests
{
    private static string ScriptPath(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    [Fact]
    public void Menu_to_city_script_runs_headless()
    {
        var host = Launch.Game();
        var output = new StringWriter();
        int code = new ScriptRunner(host, output).RunFile(ScriptPath("menu-to-city.txt"));
        Assert.True(code == 0, output.ToString());
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    [Fact]
    public void Daily_reward_script_drives_the_first_days_reward()
    {
        var output = new StringWriter();
        int code = new ScriptRunner(Launch.Game(), output).RunFile(ScriptPath("daily-reward-drive.txt"));
        Assert.True(code == 0, output.ToString());
    }

    [Fact]
    public void Garage_script_tunes_the_first_car_and_finds_it_tuned_in_the_city()
    {
        var output = new StringWriter();
        int code = new ScriptRunner(Launch.Game(), output).RunFile(ScriptPath("garage-tuning.txt"));
        Assert.True(code == 0, output.ToString());
    }

    [Theory]
    [InlineData("challenge-race.txt")]
    [InlineData("checkpoint-race.txt")]
    public void Race_scripts_run_headless(string script)
    {
        var output = new StringWriter();
        int code = new ScriptRunner(Launch.Game(), output).RunFile(ScriptPath(script));
        Assert.True(code == 0, output.ToString());
    }

    /// <summary>The drive around the block, by day as written and by night with the night chosen instead.</summary>
    [Theory]
    [InlineData("Button_Day", "City_Day")]
    [InlineData("Button_Night", "City_Night")]
    public void Around_the_block_script_drives_the_car_round_four_corners_and_back(string timeButton, string city)
    {
        // Replace leaves the text alone when it finds no match, so the script has to keep these
        // two commands spelled exactly as here; otherwise the night case would still click the day
        // button.
        var text = File.ReadAllText(ScriptPath("around-the-block.txt"))
            .Replace("click Button_Day", "click " + timeButton, StringComparison.Ordinal)
            .Replace("expect scene City_Day", "expect scene " + city, StringComparison.Ordinal);

        var output = Script.Run(Launch.Game(), text);

        Assert.Contains("script finished", output, StringComparison.Ordinal);
    }
}
