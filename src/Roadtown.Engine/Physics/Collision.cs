using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// A solid contact as seen from one side. The physics hands the same report object to every collision call, filled
/// afresh each time, so a contact costs no allocation: read what you need during the call, and keep the values, not
/// the report.
/// </summary>
public sealed class Collision
{
    public Collision(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal) => Set(other, relativeVelocity, point, normal);

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    /// <summary>
    /// The object the other side belongs to: the owner of its rigid body (a car's root, whose collider may sit on a
    /// child of another name), or the collider's own object when it has no body.
    /// </summary>
    public GameObject Root => Collider.AttachedBody?.GameObject ?? Collider.GameObject;

    /// <summary>The other side's collider object or its root is named <paramref name="name"/>.</summary>
    public bool Involves(string name) => GameObject.Name == name || Root.Name == name;

    /// <summary>Velocity of the other body relative to this one at the moment of impact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public Vector3 Point { get; private set; }

    /// <summary>Contact normal pointing from the other body towards this one.</summary>
    public Vector3 Normal { get; private set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Collider))]
    internal void Set(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }
}
