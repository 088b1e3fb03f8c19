namespace Roadtown.Kits.Ai;

/// <summary>What a computer driver steers for.</summary>
public enum AiNavigationMode
{
    /// <summary>Its waypoints in order.</summary>
    FollowWaypoints = 0,

    /// <summary>Its target, at full speed, to catch or ram it.</summary>
    ChaseTarget = 1,

    /// <summary>Its target, keeping a distance behind it.</summary>
    FollowTarget = 2,
}
