/*
 * Runs two stored truck level scripts, one played through and one running out of time, from a
 * fresh launch and expects exit code 0.
 */
using Roadtown.Engine.Scripting;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Missions.Truck;

public sealed class TruckScriptTests
{
    private static string ScriptPath(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    [Theory]
    [InlineData("truck-level-1.txt")]
    [InlineData("truck-level-1-timeout.txt")]
    public void Truck_level_scripts_run_headless_from_launch(string script)
    {
        var output = new StringWriter();
        int code = new ScriptRunner(Launch.Game(), output).RunFile(ScriptPath(script));
        // The runner's output serves as the failure message, so it shows what the script reported.
        Assert.True(code == 0, output.ToString());
    }
}
