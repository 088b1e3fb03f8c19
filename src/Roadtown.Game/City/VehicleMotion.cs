using System.Numerics;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.City;

/// <summary>How fast a vehicle behind a collider moves: its body's velocity, or for traffic moved along a path or
/// between waypoints (kinematic, placed each frame), the speed its mover drives at, along its heading.</summary>
public static class VehicleMotion
{
    public static Vector3 VelocityOf(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var body = collider.AttachedBody;
        if (body != null && !body.IsKinematic) return body.Velocity;
        var root = collider.GameObject.Root;
        if (root.GetComponent<CarAnimator>() is { } path && path.spline != null)
        {
            float metres = path.speed * path.spline.Length * (path.direction == 2 ? -1f : 1f);
            return root.Transform.Forward * metres;
        }
        if (root.GetComponent<Vehicles_Lite>() is { } lite) return root.Transform.Forward * lite.speed;
        return body?.Velocity ?? Vector3.Zero;
    }
}
