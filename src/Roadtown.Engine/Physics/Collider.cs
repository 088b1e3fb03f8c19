using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>Base of every collider. A trigger reports overlaps instead of pushing bodies apart.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The rigid body this collider moves with (its own object's or an ancestor's), if any.</summary>
    public Rigidbody? AttachedBody => GameObject.GetComponentInParent<Rigidbody>();

    internal int ProxyId { get; set; } = -1;
}
