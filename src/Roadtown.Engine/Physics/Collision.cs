using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>A solid contact as seen from one side.</summary>
public sealed class Collision
{
    public Collision(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    /// <summary>Velocity of the other body relative to this one at the moment of impact.</summary>
    public Vector3 RelativeVelocity { get; }

    public Vector3 Point { get; }

    /// <summary>Contact normal pointing from the other body towards this one.</summary>
    public Vector3 Normal { get; }
}
