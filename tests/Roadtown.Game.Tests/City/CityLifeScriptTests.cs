/*
 * Plays the city-life.txt script from the scripts folder beside the test binaries on a headless
 * game and expects it to finish.
 */
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.City;

public sealed class CityLifeScriptTests
{
    [Fact]
    public void The_city_life_script_runs_headless()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "city-life.txt"));
        var output = Script.Run(Launch.Game(), text);
        Assert.Contains("script finished", output, StringComparison.Ordinal);
    }
}
