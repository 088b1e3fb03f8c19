using Roadtown.Engine.Core;

namespace Roadtown.Content;

/// <summary>Start-up switches from the command line, read by the title scene when it places the game's host.</summary>
public static class LaunchSwitches
{
    /// <summary>Wipe the saved progress when the host starts.</summary>
    [WrittenBy("Content")]
    public static bool ResetProgress;

    /// <summary>Add 10000 coins when the host starts.</summary>
    [WrittenBy("Content")]
    public static bool AddCoins;
}
