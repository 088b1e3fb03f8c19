namespace Roadtown.Engine.Tests.TestSupport;

/// <summary>The test game's process-wide record.</summary>
public static class TestGameState
{
    public static int clicks;
    public static string last_button = "none";
}
