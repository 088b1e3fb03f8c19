using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>Bodies, colliders, triggers and contacts of one world.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();

    internal PhysicsWorld(World world) => _world = world;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public int ColliderCount => _colliders.Count;

    internal void Register(Collider c) => _colliders.Add(c);

    internal void Unregister(Collider c) => _colliders.Remove(c);

    internal void Register(Rigidbody b) => _bodies.Add(b);

    internal void Unregister(Rigidbody b) => _bodies.Remove(b);

    internal void Step(float dt)
    {
        _ = dt;
        _ = _world;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        _ = origin; _ = direction; _ = maxDistance; _ = includeTriggers;
        hit = default;
        return false;
    }
}
