using Roadtown.Engine.Scripting;
using Roadtown.Engine.Storage;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Police;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Missions.Police;

public sealed class PursuitScriptTests
{
    [Fact]
    public void The_pursuit_script_stops_a_suspect_pays_once_and_meets_the_next()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Player_Vehicle_Update.SelectedKey, PursuitGate.PoliceCar);
        store.SetInt(SaveKeys.Coins, 500);
        var host = Launch.Game(store);
        var output = new StringWriter();
        int code = new ScriptRunner(host, output).RunFile(Path.Combine(AppContext.BaseDirectory, "scripts", "police-pursuit.txt"));
        Assert.True(code == 0, output.ToString());
        Assert.Equal(700, store.GetInt(SaveKeys.Coins));
        Assert.Same(host.World.Find("Suspect"), Arrow_Suspects.target);
    }
}
