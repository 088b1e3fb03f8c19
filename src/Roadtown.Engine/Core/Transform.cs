using System.Numerics;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// The world is left-handed in spirit: +X right, +Y up, +Z forward; a positive yaw turns
/// forward towards right. World values are cached and recomputed lazily after a change.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _worldDirty = true;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _worldScale = Vector3.One;
    private int _version;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>Grows every time this transform or an ancestor moves; renderers use it to skip unchanged objects.</summary>
    public int Version => _version;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.ToDegrees(_localRotation);
        set => LocalRotation = Euler.FromDegrees(value);
    }

    public Vector3 Position
    {
        get { UpdateWorld(); return _worldPosition; }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            var p = Parent;
            var local = Vector3.Transform(value - p.Position, Quaternion.Inverse(p.Rotation));
            var s = p.LossyScale;
            LocalPosition = new Vector3(SafeDiv(local.X, s.X), SafeDiv(local.Y, s.Y), SafeDiv(local.Z, s.Z));
        }
    }

    public Quaternion Rotation
    {
        get { UpdateWorld(); return _worldRotation; }
        set
        {
            LocalRotation = Parent == null
                ? value
                : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
        }
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToDegrees(Rotation);
        set => Rotation = Euler.FromDegrees(value);
    }

    public Vector3 LossyScale
    {
        get { UpdateWorld(); return _worldScale; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>World matrix (scale, then rotation, then translation).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            UpdateWorld();
            return Matrix4x4.CreateScale(_worldScale)
                * Matrix4x4.CreateFromQuaternion(_worldRotation)
                * Matrix4x4.CreateTranslation(_worldPosition);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves along the object's own axes (or world axes when <paramref name="world"/>).</summary>
    public void Translate(Vector3 delta, bool world = false) =>
        Position += world ? delta : Vector3.Transform(delta, Rotation);

    /// <summary>Rotates by Euler degrees about the object's own axes (or world axes when <paramref name="world"/>).</summary>
    public void Rotate(Vector3 eulerDegrees, bool world = false)
    {
        var q = Euler.FromDegrees(eulerDegrees);
        Rotation = world ? Quaternion.Concatenate(Rotation, q) : Quaternion.Concatenate(q, Rotation);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = Quaternion.Concatenate(Rotation, q);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(dir, up);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        UpdateWorld();
        return _worldPosition + Vector3.Transform(local * _worldScale, _worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        UpdateWorld();
        var v = Vector3.Transform(world - _worldPosition, Quaternion.Inverse(_worldRotation));
        return new Vector3(SafeDiv(v.X, _worldScale.X), SafeDiv(v.Y, _worldScale.Y), SafeDiv(v.Z, _worldScale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        }
        if (parent != null && parent.GameObject.World != GameObject.World)
            throw new InvalidOperationException("Objects of different worlds cannot be linked.");

        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.World.OnParentChanged(GameObject);

        if (keepWorldPose)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        else
        {
            MarkDirty();
        }
        GameObject.AfterHierarchyChange(wasActive);
    }

    /// <summary>Detaches from the parent, keeping the world pose.</summary>
    public void Detach() => SetParent(null, true);

    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    public Transform? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
        }
        return null;
    }

    /// <summary>Depth-first search of the whole subtree (self excluded).</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.Parent)
        {
            if (p == other) return true;
        }
        return false;
    }

    internal void RemoveChildLink(Transform child) => _children.Remove(child);

    internal void ClearParentLink() => Parent = null;

    private void MarkDirty()
    {
        _version++;
        if (_worldDirty) { BumpChildren(); return; }
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    private void BumpChildren()
    {
        foreach (var c in _children) c.MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        if (Parent == null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            var pp = Parent.Position;
            var pr = Parent.Rotation;
            var ps = Parent.LossyScale;
            _worldPosition = pp + Vector3.Transform(_localPosition * ps, pr);
            _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, pr));
            _worldScale = _localScale * ps;
        }
        _worldDirty = false;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? 0f : a / b;
}
