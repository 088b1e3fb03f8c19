/*
 * Carries one ray query's inputs together with its result fields in a mutable struct; the
 * constructor fills only the inputs, so Found starts false and Best at its default, and a copy
 * misses later writes.
 */
using System.Numerics;

namespace Roadtown.Engine.Physics;

/// <summary>State of one ray walk through the grid.</summary>
internal struct RayWalk
{
    public RayWalk(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignoreBody, bool includeTriggers, List<RaycastHit>? all)
    {
        Origin = origin;
        Direction = direction;
        MaxDistance = maxDistance;
        IgnoreBody = ignoreBody;
        IncludeTriggers = includeTriggers;
        All = all;
    }

    public Vector3 Origin;
    public Vector3 Direction;
    public float MaxDistance;
    public Rigidbody? IgnoreBody;
    public bool IncludeTriggers;
    public List<RaycastHit>? All;
    public RaycastHit Best;
    public bool Found;
}
