using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Bench;

/// <summary>
/// Drives a body round a circle like a traffic car on its loop: each step it pushes the body towards
/// the loop's speed and line with a limited force, so crashes and jams are left to the physics.
/// </summary>
internal sealed class CircleDriver : Component
{
    private const float MaxAcceleration = 6f;
    private Rigidbody? _body;

    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 24f;
    public float Speed { get; set; } = 8f;

    protected override void OnStarted() => _body = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        if (_body == null) return;
        var offset = Transform.Position - Center;
        offset.Y = 0;
        float distance = offset.Length();
        if (distance < 1e-3f) return;
        var outward = offset / distance;
        var tangent = new Vector3(-outward.Z, 0, outward.X);
        var wanted = tangent * Speed + outward * (Radius - distance);
        var v = _body.Velocity;
        var change = wanted - new Vector3(v.X, 0, v.Z);
        float max = MaxAcceleration * World.Clock.DeltaTime;
        if (change.Length() > max) change = Vector3.Normalize(change) * max;
        _body.AddForce(change, ForceMode.VelocityChange);
    }
}
