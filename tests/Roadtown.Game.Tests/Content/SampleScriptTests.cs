using Roadtown.Engine.Scripting;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Content;

public sealed class SampleScriptTests
{
    [Fact]
    public void Menu_to_city_script_runs_headless()
    {
        var host = Launch.Game();
        var output = new StringWriter();
        int code = new ScriptRunner(host, output).RunFile(Path.Combine(AppContext.BaseDirectory, "scripts", "menu-to-city.txt"));
        Assert.True(code == 0, output.ToString());
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }
}
