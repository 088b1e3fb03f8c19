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
    public void The_pursuit_script_chases_and_rams_the_suspect_with_the_police_along()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Player_Vehicle_Update.SelectedKey, PursuitGate.PoliceCar);
        store.SetInt(SaveKeys.Coins, 500);
        var host = Launch.Game(store);
        var output = new StringWriter();
        int code = new ScriptRunner(host, output).RunFile(Path.Combine(AppContext.BaseDirectory, "scripts", "police-pursuit.txt"));
        Assert.True(code == 0, output.ToString());
        Assert.True(LifeBar_Suspect.life < 100f, $"the rams cost the suspect: {LifeBar_Suspect.life}");
        Assert.Same(host.World.Find("Suspect"), Arrow_Suspects.target);
        Assert.Equal(500 + (LifeBar_Suspect._suspect_stopped ? 200 : 0), store.GetInt(SaveKeys.Coins));
    }
}
