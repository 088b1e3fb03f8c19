using System.Numerics;

namespace Roadtown.Kits.Ai;

/// <summary>
/// Finds the way a computer driver takes to a goal: the points along drivable roads from a start (the driver's
/// position and heading) to the goal. The kit knows no map; the game hands its drivers a planner over its own
/// streets. Without one a driver heads straight for its goal.
/// </summary>
public interface IRoutePlanner
{
    /// <summary>
    /// Fills <paramref name="path"/> (cleared first) with the points to drive through, the last one the goal itself.
    /// Returns false when no road leads there; the driver then heads straight for the goal.
    /// </summary>
    bool Plan(Vector3 from, Vector3 heading, Vector3 goal, List<Vector3> path);
}
