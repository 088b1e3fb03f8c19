using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Kits;

/// <summary>
/// A body's velocity split along its flat heading, as a wheeled vehicle sees it: speed forward, speed sideways,
/// and the vertical part the vehicle leaves to gravity and the suspension.
/// </summary>
internal readonly struct GroundMotion
{
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _velocity;

    private GroundMotion(Vector3 forward, Vector3 right, Vector3 velocity)
    {
        _forward = forward;
        _right = right;
        _velocity = velocity;
    }

    /// <summary>Forward speed in m/s (negative backwards).</summary>
    public float ForwardSpeed => Vector3.Dot(_velocity, _forward);

    /// <summary>Sideways speed in m/s (positive to the right).</summary>
    public float SideSpeed => Vector3.Dot(_velocity, _right);

    public static GroundMotion Of(Vector3 facing, Rigidbody body)
    {
        var forward = FlatHeading.Of(facing);
        return new GroundMotion(forward, FlatHeading.RightOf(forward), body.Velocity);
    }

    /// <summary>Gives the body these forward and sideways speeds, keeping its vertical speed.</summary>
    public void SetGroundSpeeds(Rigidbody body, float forwardSpeed, float sideSpeed)
    {
        var target = _forward * forwardSpeed + _right * sideSpeed + Vector3.UnitY * _velocity.Y;
        body.AddForce(target - _velocity, ForceMode.VelocityChange);
    }
}
