using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Missions;

/// <summary>The pizza scenario scripts, headless: level 1 ridden to the payout by day and by night, and lost by running out of time.</summary>
public sealed class PizzaScriptTests
{
    private static string Text(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", name));

    [Theory]
    [InlineData("pizza-level-1.txt", "Button_Day", "City_Day")]
    [InlineData("pizza-level-1.txt", "Button_Night", "City_Night")]
    [InlineData("pizza-level-1-timeout.txt", "Button_Day", "City_Day")]
    [InlineData("pizza-level-1-timeout.txt", "Button_Night", "City_Night")]
    public void Level_one_scripts_run_in_either_city(string script, string timeButton, string city)
    {
        var text = Text(script)
            .Replace("click Button_Day", "click " + timeButton, StringComparison.Ordinal)
            .Replace("expect scene City_Day", "expect scene " + city, StringComparison.Ordinal);

        var output = Script.Run(Launch.Game(), text);

        Assert.Contains("script finished", output, StringComparison.Ordinal);
    }
}
