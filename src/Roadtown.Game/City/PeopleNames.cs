/*
 * Keeps the tag, waypoint and clip names that walking, striding and fleeing must agree on.
 */
namespace Roadtown.Game.City;

/// <summary>The names pedestrians walk and flee by.</summary>
public static class PeopleNames
{
    public const string WaypointTag = "waypoint";
    public const string ChainOne = "WayPoint";
    public const string ChainTwo = "WayPoint_City_2";
    /// <summary>
    /// Both chains wrap here: walking up, 40 leads to 1; walking down, 1 leads to 40.
    /// </summary>
    public const int ChainLength = 40;
    public const string RunClip = "run";
    public const string WalkClip = "walk";
    public const string Model = "Model_3D";
}
