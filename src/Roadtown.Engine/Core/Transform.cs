using System.Numerics;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// The world is left-handed in spirit: +X right, +Y up, +Z forward; a positive yaw turns
/// forward towards right. World values are cached and recomputed lazily after a change. World positions
/// are exact through any chain of rotated and scaled parents; <see cref="LossyScale"/> is, as its name says,
/// exact only while no rotated child sits under a parent scaled unevenly. Non-finite values are refused
/// with an error in the log and leave the transform as it was.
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
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private int _version;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>
    /// Grows every time this transform or an ancestor has moved since it was last read; renderers and physics use
    /// it to skip unchanged objects. It is brought up to date when read, so many moves between two reads count once.
    /// </summary>
    public int Version
    {
        get
        {
            UpdateWorld();
            return _version;
        }
    }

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
        set
        {
            if (!Finite(value, nameof(LocalPosition))) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Usable(value, nameof(LocalRotation))) return;
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!Finite(value, nameof(LocalScale))) return;
            _localScale = value;
            MarkDirty();
        }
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
            if (!Finite(value, nameof(Position))) return;
            LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { UpdateWorld(); return _worldRotation; }
        set
        {
            if (!Usable(value, nameof(Rotation))) return;
            LocalRotation = Parent == null
                ? value
                : Quaternion.Concatenate(Quaternion.Normalize(value), Quaternion.Inverse(Parent.Rotation));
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

    /// <summary>Local-to-world matrix (row vectors: scale, then rotation, then translation, then the parent's).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            UpdateWorld();
            return _worldMatrix;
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

    /// <summary>Turns forward (+Z) towards <paramref name="target"/>; looking at its own position does nothing.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        if (!Finite(target, nameof(LookAt)) || !Finite(up, nameof(LookAt))) return;
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(dir, up);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        UpdateWorld();
        return Vector3.Transform(local, _worldMatrix);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        UpdateWorld();
        if (Matrix4x4.Invert(_worldMatrix, out var inverse)) return Vector3.Transform(world, inverse);
        // a zero scale flattens the space: answer within the axes that are left
        var v = Vector3.Transform(world - _worldPosition, Quaternion.Inverse(_worldRotation));
        return new Vector3(SafeDiv(v.X, _worldScale.X), SafeDiv(v.Y, _worldScale.Y), SafeDiv(v.Z, _worldScale.Z));
    }

    /// <summary>A local vector in world space, with scale (unlike <see cref="TransformDirection"/>).</summary>
    public Vector3 TransformVector(Vector3 local)
    {
        UpdateWorld();
        return Vector3.TransformNormal(local, _worldMatrix);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (GameObject.IsDestroyed) throw new InvalidOperationException($"'{GameObject.Name}' has been destroyed and cannot be moved to another parent.");
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        }
        if (parent != null && parent.GameObject.World != GameObject.World)
            throw new InvalidOperationException("Objects of different worlds cannot be linked.");
        if (parent != null && parent.GameObject.IsDestroyed)
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of '{parent.GameObject.Name}': that object has been destroyed.");

        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        bool treeWasPersistent = GameObject.Persistent;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // a tree keeps its persistence when a part of it is detached; a part joining another tree takes that tree's
        GameObject.PersistentMark = parent == null && treeWasPersistent;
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

    /// <summary>Makes room for this many children up front, so children moved here in play make no garbage.</summary>
    public void EnsureChildCapacity(int count)
    {
        if (_children.Capacity < count) _children.Capacity = count;
    }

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

    /// <summary>
    /// Marks this transform and its subtree for a new world pose. A dirty transform's whole subtree is dirty already
    /// (poses are only brought up to date from the root down), so marking it again costs nothing.
    /// </summary>
    private void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        if (Parent == null)
        {
            _worldMatrix = local;
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            Parent.UpdateWorld();
            _worldMatrix = local * Parent._worldMatrix;
            _worldPosition = _worldMatrix.Translation;
            _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, Parent._worldRotation));
            _worldScale = _localScale * Parent._worldScale;
        }
        _worldDirty = false;
        _version++;
    }

    private bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        GameObject.World.Log.Error($"'{GameObject.Name}': {what} {v} is not a finite value; the transform is left as it was.");
        return false;
    }

    private bool Usable(Quaternion q, string what)
    {
        float l = q.LengthSquared();
        if (float.IsFinite(l) && l > 1e-12f) return true;
        GameObject.World.Log.Error($"'{GameObject.Name}': {what} {q} is not a rotation; the transform is left as it was.");
        return false;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? 0f : a / b;
}
