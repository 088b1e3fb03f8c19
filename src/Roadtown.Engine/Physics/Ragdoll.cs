using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// A figure that can fall as a ragdoll. Its bones are the objects below it that carry a <see cref="Rigidbody"/>
/// (usually with a collider, and a <see cref="CharacterJoint"/> to the bone above), found when it is created.
/// <list type="bullet">
/// <item><see cref="RagdollState.Animated"/> (from creation, and after <see cref="Recover"/>): the bones' bodies,
/// colliders and joints are switched off, so a figure walking or riding costs the physics nothing; the
/// <see cref="Drivers"/> (walkers, limb swings, animators) run.</item>
/// <item><see cref="GoLimp"/>: the drivers are switched off, the bones are moved (keeping their world pose) to be
/// direct children of this object, and become bodies with solid colliders and joints, all moving at the given
/// velocity. They never collide with one another (they share <see cref="CollisionGroup"/>).</item>
/// <item><see cref="Freeze"/>: the bones stay where they lie, kinematic, with colliders and joints off.</item>
/// <item><see cref="Recover"/>: the bones go back under their own parents in the pose they had before the fall.</item>
/// </list>
/// Calls that do not change the state (limp while limp, frozen while animated) do nothing.
/// </summary>
public sealed class Ragdoll : Component
{
    private readonly List<BoneState> _bones = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Component> _drivers = new();
    private int _group;

    public RagdollState State { get; private set; } = RagdollState.Animated;

    /// <summary>The bones' bodies, parents before their children.</summary>
    public IReadOnlyList<Rigidbody> Bones => _bodies;

    /// <summary>Components switched off while the figure is limp or frozen, and on again by <see cref="Recover"/>.</summary>
    public IList<Component> Drivers => _drivers;

    /// <summary>The bones' collision group (a fresh one unless set before the figure is created); give a vehicle's body the same to keep its rider from hitting it.</summary>
    public int CollisionGroup
    {
        get => _group;
        set
        {
            _group = value;
            foreach (var b in _bones) b.Body.CollisionGroup = value;
        }
    }

    /// <summary>Finds a bone by its object's name (null when there is none).</summary>
    public Rigidbody? Bone(string name)
    {
        foreach (var b in _bones)
        {
            if (b.Body.Name == name) return b.Body;
        }
        return null;
    }

    /// <summary>Lets the figure fall: every bone moves at <paramref name="velocity"/> to begin with.</summary>
    public void GoLimp(Vector3 velocity)
    {
        if (State == RagdollState.Limp || !float.IsFinite(velocity.X + velocity.Y + velocity.Z)) return;
        if (State == RagdollState.Animated)
        {
            SetDrivers(false);
            foreach (var b in _bones) b.Remember();
            foreach (var b in _bones) b.Body.Transform.SetParent(Transform, keepWorldPose: true);
        }
        foreach (var b in _bones)
        {
            b.Body.IsKinematic = false;
            b.Body.Enabled = true;
            b.Body.Stop();
            b.Body.Velocity = velocity;
        }
        foreach (var b in _bones) b.SetColliders(true);
        foreach (var b in _bones) b.SetJoint(true);
        State = RagdollState.Limp;
    }

    /// <summary>Leaves a fallen figure lying where it is.</summary>
    public void Freeze()
    {
        if (State != RagdollState.Limp) return;
        foreach (var b in _bones)
        {
            b.SetJoint(false);
            b.SetColliders(false);
            b.Body.Stop();
            b.Body.IsKinematic = true;
        }
        State = RagdollState.Frozen;
    }

    /// <summary>Puts the bones back in the pose they had when the figure fell and hands it back to its drivers.</summary>
    public void Recover()
    {
        if (State == RagdollState.Animated) return;
        foreach (var b in _bones)
        {
            b.SetJoint(false);
            b.SetColliders(false);
            b.Body.Stop();
            b.Body.Enabled = false;
        }
        foreach (var b in _bones) b.Restore();
        SetDrivers(true);
        State = RagdollState.Animated;
    }

    protected internal override void OnCreated()
    {
        Collect(Transform);
        // every bone comes up to the figure's root when it goes limp
        Transform.EnsureChildCapacity(Transform.ChildCount + _bones.Count);
        if (_group == 0) _group = World.Physics.NewCollisionGroup();
        foreach (var b in _bones)
        {
            b.Body.CollisionGroup = _group;
            b.SetJoint(false);
            b.SetColliders(false);
            b.Body.Enabled = false;
        }
    }

    private void Collect(Transform t)
    {
        foreach (var child in t.Children)
        {
            var body = child.GameObject.GetComponent<Rigidbody>();
            if (body != null)
            {
                _bones.Add(new BoneState(body));
                _bodies.Add(body);
            }
            Collect(child);
        }
    }

    private void SetDrivers(bool on)
    {
        foreach (var d in _drivers)
        {
            if (d != null && !d.IsDestroyed) d.Enabled = on;
        }
    }

    /// <summary>One bone: its body, its own colliders and joint, and where it hung before the fall.</summary>
    private sealed class BoneState
    {
        private readonly List<Collider> _colliders = new();
        private readonly CharacterJoint? _joint;
        private Transform? _parent;
        private Vector3 _position;
        private Quaternion _rotation = Quaternion.Identity;

        public BoneState(Rigidbody body)
        {
            Body = body;
            foreach (var c in body.GameObject.Components)
            {
                if (c is Collider col) _colliders.Add(col);
            }
            _joint = body.GetComponent<CharacterJoint>();
        }

        public Rigidbody Body { get; }

        public void Remember()
        {
            var t = Body.Transform;
            _parent = t.Parent;
            _position = t.LocalPosition;
            _rotation = t.LocalRotation;
        }

        public void Restore()
        {
            var t = Body.Transform;
            if (_parent != null && !_parent.GameObject.IsDestroyed) t.SetParent(_parent, keepWorldPose: false);
            t.LocalPosition = _position;
            t.LocalRotation = _rotation;
        }

        public void SetColliders(bool on)
        {
            foreach (var c in _colliders) c.Enabled = on;
        }

        public void SetJoint(bool on)
        {
            if (_joint != null) _joint.Enabled = on;
        }
    }
}
