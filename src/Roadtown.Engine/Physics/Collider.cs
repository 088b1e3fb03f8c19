using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Base of every collider. A trigger reports overlaps instead of pushing bodies apart.
/// The shape follows the object's world position, rotation and scale (<see cref="Transform.LossyScale"/>).
/// A collider belongs to the nearest <see cref="Rigidbody"/> on its own object or an ancestor; without one
/// it is static scenery.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private float _friction = 0.5f;
    private float _bounciness;
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = PhysicsGuard.Finite(value, nameof(Center)); ShapeChanged(); }
    }

    /// <summary>Sliding friction 0..1 (combined with the other side's by geometric mean, so 0 on either side slides freely).</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = PhysicsGuard.InRange(value, 0f, 1f, nameof(Friction));
    }

    /// <summary>Bounce 0..1 (the larger of the two sides counts); 0 by default: bodies land without bouncing.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = PhysicsGuard.InRange(value, 0f, 1f, nameof(Bounciness));
    }

    /// <summary>The rigid body this collider moves with (its own object's or an ancestor's), if any.</summary>
    public Rigidbody? AttachedBody => Slot >= 0 ? Body : GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>World-space bounds: as of the last physics update while registered, else from the transform now.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            var b = Slot >= 0 ? Bounds : ComputeShape().Bounds();
            return (b.Min, b.Max);
        }
    }

    /// <summary>Index in the physics world's collider table; -1 while not registered.</summary>
    internal int Slot = -1;

    /// <summary>Fresh number on every registration: pairs of an earlier registration never match again.</summary>
    internal int Uid;

    internal Rigidbody? Body;

    /// <summary>The physics world's table holding this collider's placed shape and bounds while registered.</summary>
    internal ColliderTable? Table;

    internal ref readonly WorldShape Shape => ref Table!.Shape(Slot);
    internal ref readonly Aabb Bounds => ref Table!.Bounds(Slot);
    internal ref readonly Aabb GridBounds => ref Table!.GridBounds(Slot);

    internal int CellX0, CellZ0, CellX1, CellZ1;
    internal bool InGrid;
    internal bool Oversize;
    internal int SyncedVersion = int.MinValue;
    internal int SyncedShapeStamp = int.MinValue;
    internal int ShapeStamp;

    /// <summary>Places the shape in the world from the object's current transform.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Moment of inertia about the vertical axis per kilogram, for a body made of this shape.</summary>
    internal abstract float YawInertiaPerKg();

    internal void ShapeChanged()
    {
        ShapeStamp++;
        if (Slot >= 0) World.Physics.ShapeChanged(this);
    }

    internal bool NeedsSync => SyncedVersion != Transform.Version || SyncedShapeStamp != ShapeStamp;

    /// <summary>The shape as of now, recomputed when the object moved since the last update.</summary>
    internal WorldShape CurrentShape() => NeedsSync ? ComputeShape() : Shape;

    /// <summary>The placed shape while registered, else the shape from the transform now.</summary>
    internal WorldShape PlacedOrCurrentShape() => Slot >= 0 ? Shape : ComputeShape();

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
