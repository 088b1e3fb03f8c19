using Roadtown.Engine.Scripting;

namespace Roadtown.Game.Tests.Support;

/// <summary>Runs a scenario script against a host and fails the test with the script's own report.</summary>
internal static class Script
{
    public static string Run(IScriptHost host, string text)
    {
        var output = new StringWriter();
        int code = new ScriptRunner(host, output).Run(text);
        Assert.True(code == 0, output.ToString());
        return output.ToString();
    }
}
