namespace Roadtown.Engine.Core;

/// <summary>What the world does when a component throws from a hook.</summary>
public enum ExceptionPolicy
{
    /// <summary>Log the error and carry on with the next component (the game).</summary>
    Log,

    /// <summary>Let the exception escape (tests, so faults are seen).</summary>
    Rethrow,
}
