using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>
/// Where the walking character stands when it gets out of a vehicle: where it sat down, beside the door, unless a
/// wall, a tree or another vehicle stands there (the vehicle parked with its door against it). Then it steps out
/// on the far side, or else behind or in front of the vehicle, whichever is free first; with no free spot at all it
/// stays at the door.
/// </summary>
public static class ExitSpot
{
    /// <summary>Half the width and half the height of the room a standing figure needs.</summary>
    public const float HalfWidth = 0.35f;
    public const float HalfHeight = 0.85f;

    /// <summary>Clearance kept between the figure and the vehicle's body when it steps out behind or in front.</summary>
    public const float Gap = 0.6f;

    private static readonly List<Collider> Found = new();

    /// <summary>
    /// Moves <paramref name="figure"/>, just out of <paramref name="vehicle"/>, to the first free spot around it;
    /// true when it had to leave the door for another spot.
    /// </summary>
    public static bool Clear(GameObject figure, GameObject vehicle)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(vehicle);
        var physics = figure.World.Physics;
        var frame = vehicle.Transform;
        var door = frame.InverseTransformPoint(figure.Transform.Position);
        if (IsFree(physics, figure, frame, door)) return false;
        float reach = Reach(vehicle) + Gap + HalfWidth;
        var candidates = new[]
        {
            door with { X = -door.X },
            new Vector3(0f, door.Y, -reach),
            new Vector3(0f, door.Y, reach),
        };
        foreach (var spot in candidates)
        {
            if (!IsFree(physics, figure, frame, spot)) continue;
            figure.Transform.Position = frame.TransformPoint(spot);
            var body = figure.GetComponent<Rigidbody>();
            if (body != null) body.Velocity = Vector3.Zero;
            return true;
        }
        return false;
    }

    /// <summary>Nothing solid but the figure itself stands in the room a figure needs at <paramref name="local"/> (in the vehicle's frame).</summary>
    private static bool IsFree(PhysicsWorld physics, GameObject figure, Transform frame, Vector3 local)
    {
        var feet = frame.TransformPoint(local);
        var centre = feet + Vector3.UnitY * (HalfHeight + 0.1f);
        physics.OverlapBox(centre, new Vector3(HalfWidth, HalfHeight, HalfWidth), frame.Rotation, Found);
        foreach (var collider in Found)
        {
            if (!collider.IsDestroyed && !collider.Transform.IsChildOf(figure.Transform)) return false;
        }
        return true;
    }

    /// <summary>How far the vehicle's solid boxes reach forward or back from its origin.</summary>
    private static float Reach(GameObject vehicle)
    {
        float reach = 0f;
        var frame = vehicle.Transform;
        foreach (var collider in vehicle.GetComponentsInChildren<BoxCollider>())
        {
            if (collider.IsTrigger) continue;
            var half = collider.Size / 2f;
            for (int i = 0; i < 8; i++)
            {
                var corner = collider.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                reach = MathF.Max(reach, MathF.Abs(frame.InverseTransformPoint(collider.Transform.TransformPoint(corner)).Z));
            }
        }
        return reach;
    }
}
