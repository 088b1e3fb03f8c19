using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>Switches for the game's developers, off for players; the command line turns them on.</summary>
public static class DeveloperOptions
{
    /// <summary>Test shortcuts on the keyboard (key I adds a day of play to the boards in memory).</summary>
    [WrittenBy("Content", "Game/Core")]
    public static bool shortcuts = false;

    /// <summary>The city is built without its traffic and pedestrians, to measure what they cost.</summary>
    [WrittenBy("Content")]
    public static bool emptyCity = false;
}
