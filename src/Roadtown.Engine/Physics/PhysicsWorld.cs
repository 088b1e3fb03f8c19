using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Bodies, colliders, triggers and contacts of one world.
/// <para>Each fixed step: forces and gravity act, moved colliders update their place in the grid, pairs
/// are found, solid contacts are solved, bodies move, joints pull their bodies back together, and then the reports go out: trigger enter (the
/// first step two colliders overlap), stay (each later step), leave (the first step they no longer
/// overlap), and collision (once when two solids start touching; again only after they came apart).</para>
/// <para>Pairs need a body on at least one side: colliders without a body are static scenery and never
/// report against each other. Switching a collider off (deactivating or destroying its object, disabling
/// it) drops its pairs without a leave report; switched on again inside a trigger it gets a fresh enter.</para>
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solid pairs within this distance count as a contact (and keep bodies resting exactly on the ground).</summary>
    internal const float ContactMargin = 0.02f;

    /// <summary>A contact closer than this counts as touching even without a push.</summary>
    private const float TouchDistance = 0.01f;

    /// <summary>Once touching, a contact stays so until the gap grows beyond this.</summary>
    private const float SeparationDistance = 0.05f;

    private const float GroundNormal = 0.6f;

    /// <summary>Body colliders are placed from their transforms at least this often (a power of two).</summary>
    private const int ShapeRefreshSteps = 16;

    private readonly ColliderTable _table;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<int> _candidates = new(1024);
    private const int TriggerPairCapacity = 2048;
    private const int ContactPairCapacity = 512;
    private readonly ContactSolver _solver = new();
    private readonly JointSolver _joints = new();
    private readonly BodyIntegrator _integrator;
    private readonly PhysicsQueries _queries;
    private readonly EventDispatcher _events;
    // Sized for a whole city (its district volumes overlap every body in them), so the tables do not grow, and
    // allocate, in the middle of play when a chase or a crash brings many new pairs together.
    private readonly Dictionary<long, PairRecord> _triggerPairs = new(TriggerPairCapacity, PairKeyComparer.Instance);
    private readonly Dictionary<long, PairRecord> _contactPairs = new(ContactPairCapacity, PairKeyComparer.Instance);
    private Vector3 _gravity = new(0, -9.81f, 0);
    private int _step;
    private int _lastGroup;

    internal PhysicsWorld(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _table = new ColliderTable(12f);
        _integrator = new BodyIntegrator(new FastBodySweep(_table));
        _queries = new PhysicsQueries(_table);
        _events = new EventDispatcher(world);
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set => _gravity = PhysicsGuard.Finite(value, nameof(Gravity));
    }

    public int ColliderCount => _table.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>Solid contacts handled in the last step.</summary>
    public int ContactCount => _solver.Count;

    /// <summary>Switched-on joints.</summary>
    public int JointCount => _joints.Count;

    /// <summary>Passes over the joints per step (6 by default).</summary>
    public int JointIterations
    {
        get => _joints.Iterations;
        set => _joints.Iterations = value is >= 1 and <= 100 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Joint iterations must lie between 1 and 100.");
    }

    /// <summary>A collision group no body of this world has been given by this call before (see <see cref="Rigidbody.CollisionGroup"/>).</summary>
    public int NewCollisionGroup() => ++_lastGroup;

    /// <summary>Trigger overlaps current after the last step.</summary>
    public int TriggerPairCount => _triggerPairs.Count;

    /// <summary>Side of a broad-phase grid cell in metres (12 by default); changing it re-files every collider.</summary>
    public float CellSize
    {
        get => _table.Grid.CellSize;
        set
        {
            PhysicsGuard.Positive(value, nameof(CellSize));
            for (int i = 0; i < _table.HighWater; i++)
            {
                var c = _table[i];
                if (c != null) _table.Grid.Remove(c);
            }
            _table.Grid.SetCellSize(value);
            for (int i = 0; i < _table.HighWater; i++)
            {
                var c = _table[i];
                if (c != null) _table.Grid.Insert(c);
            }
        }
    }

    /// <summary>Solver passes over the contacts per step (8 by default).</summary>
    public int SolverIterations
    {
        get => _solver.Iterations;
        set => _solver.Iterations = value is >= 1 and <= 100 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Solver iterations must lie between 1 and 100.");
    }

    /// <summary>The nearest collider along the ray (triggers only when asked). A ray starting inside a collider does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false) =>
        Raycast(origin, direction, maxDistance, out hit, null, includeTriggers);

    /// <summary>As <see cref="Raycast(Vector3, Vector3, float, out RaycastHit, bool)"/>, skipping the colliders of <paramref name="ignoreBody"/> and of the bodies in its collision group (a vehicle probing the ground under itself, past its fallen rider).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, Rigidbody? ignoreBody, bool includeTriggers = false)
    {
        CheckRay(origin, ref direction, maxDistance);
        return _queries.Raycast(origin, direction, maxDistance, out hit, ignoreBody, includeTriggers);
    }

    /// <summary>Every collider along the ray into <paramref name="results"/> (cleared first), nearest first; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        CheckRay(origin, ref direction, maxDistance);
        return _queries.RaycastAll(origin, direction, maxDistance, results, includeTriggers);
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, List{RaycastHit}, bool)"/>, skipping the colliders of <paramref name="ignoreBody"/> and of the bodies in its collision group.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, Rigidbody? ignoreBody, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        CheckRay(origin, ref direction, maxDistance);
        return _queries.RaycastAll(origin, direction, maxDistance, results, includeTriggers, ignoreBody);
    }

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> meets when swept from <paramref name="origin"/>
    /// along the ray; <see cref="RaycastHit.Distance"/> is how far its centre travelled. Colliders it overlaps
    /// at the start are passed over.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, Rigidbody? ignoreBody = null, bool includeTriggers = false)
    {
        CheckRay(origin, ref direction, maxDistance);
        PhysicsGuard.NonNegative(radius, nameof(radius));
        return _queries.SphereCast(origin, radius, direction, maxDistance, out hit, ignoreBody, includeTriggers);
    }

    /// <summary>Colliders overlapping the sphere into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsGuard.Finite(center, nameof(center));
        PhysicsGuard.NonNegative(radius, nameof(radius));
        return _queries.Overlap(WorldShape.Sphere(center, radius), results, includeTriggers);
    }

    /// <summary>Colliders overlapping the oriented box into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsGuard.Finite(center, nameof(center));
        PhysicsGuard.NonNegative(halfExtents, nameof(halfExtents));
        var q = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
        if (!float.IsFinite(q.LengthSquared()) || q.LengthSquared() < 1e-12f) throw new ArgumentException("Rotation must be a finite, non-zero quaternion.", nameof(rotation));
        return _queries.Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, includeTriggers);
    }

    internal void Register(Collider c)
    {
        if (c.Slot >= 0) return;
        _table.Add(c);
        Link(c);
        _table.SetBody(c);
        _table.Sync(c);
        _table.SetGridBounds(c, c.Body != null ? c.Bounds.Inflated(ContactMargin) : c.Bounds);
        _table.Grid.Insert(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Slot < 0) return;
        _table.Grid.Remove(c);
        c.Body?.Colliders.Remove(c);
        c.Body = null;
        _table.Remove(c);
    }

    internal void Register(Rigidbody b)
    {
        if (b.Slot >= 0) return;
        b.Slot = _bodies.Count;
        _bodies.Add(b);
        b.HasLastPosition = false;
        RelinkTree(b.GameObject);
    }

    internal void Unregister(Rigidbody b)
    {
        if (b.Slot < 0) return;
        var last = _bodies[^1];
        _bodies[b.Slot] = last;
        last.Slot = b.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        foreach (var c in last.Colliders) _table.SetBody(c);
        b.Slot = -1;
        b.IsGrounded = false;
        for (int i = b.Colliders.Count - 1; i >= 0; i--) Relink(b.Colliders[i]);
    }

    internal void Register(CharacterJoint j)
    {
        _joints.Add(j);
        var body = j.Body;
        if (body != null) body.Joint = j;
    }

    internal void Unregister(CharacterJoint j)
    {
        _joints.Remove(j);
        var body = j.Body;
        if (body != null && body.Joint == j) body.Joint = null;
    }

    internal void ShapeChanged(Collider c) => _table.MarkChanged(c);

    /// <summary>An object moved to another parent: its colliders may now belong to another body.</summary>
    internal void HierarchyChanged(GameObject obj) => RelinkTree(obj);

    internal void Step(float dt)
    {
        if (!float.IsFinite(dt) || dt <= 0f) return;
        _step++;
        _integrator.PrepareVelocities(_bodies, _gravity, dt);
        SyncColliders(dt);
        FindPairs(dt);
        _solver.Solve(_bodies, dt);
        _integrator.StoreVelocities(_bodies);
        TrackContacts();
        _integrator.IntegratePositions(_bodies, dt);
        _joints.Solve(dt);
        SyncBodyColliders();
        EndStaleTriggers();
        _events.DispatchAll();
    }

    private static void CheckRay(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        PhysicsGuard.Finite(origin, nameof(origin));
        direction = PhysicsGuard.Direction(direction, nameof(direction));
        if (float.IsNaN(maxDistance) || maxDistance < 0f) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "Ray length must be zero or more.");
    }

    private void RelinkTree(GameObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c && c.Slot >= 0) Relink(c);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) RelinkTree(children[i].GameObject);
    }

    private void Relink(Collider c)
    {
        var body = FindBody(c);
        if (body == c.Body) return;
        c.Body?.Colliders.Remove(c);
        c.Body = null;
        Link(c);
        _table.SetBody(c);
    }

    private static void Link(Collider c)
    {
        c.Body = FindBody(c);
        c.Body?.Colliders.Add(c);
    }

    /// <summary>The nearest body at or above the collider, if that body is switched on.</summary>
    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null) return rb.Slot >= 0 ? rb : null;
        }
        return null;
    }

    /// <summary>Before the pairs are found: static colliders that moved are placed again, body colliders are filed under their swept bounds.</summary>
    private void SyncColliders(float dt)
    {
        var table = _table;
        var grid = table.Grid;
        for (int i = 0; i < table.HighWater; i++)
        {
            if (table.BodySlot(i) >= 0 || !table.StaticNeedsSync(i)) continue;
            var c = table[i]!;
            table.Sync(c);
            table.SetGridBounds(c, c.Bounds);
            grid.Update(c);
        }
        foreach (var body in _bodies)
        {
            var motion = body.SolverVelocity * dt;
            foreach (var c in body.Colliders)
            {
                if (c.NeedsSync) table.Sync(c);
                table.SetGridBounds(c, c.Bounds.Swept(motion).Inflated(ContactMargin));
                grid.Update(c);
            }
        }
    }

    /// <summary>
    /// After the bodies moved: their colliders' shapes, so queries between steps see them where they are.
    /// Shapes are carried along by each body's motion; every few steps (and whenever code moved the
    /// object) they are placed afresh from the transform, so rounding cannot build up. A collider
    /// normally ends inside the swept bounds it is filed under; only one that left them is filed again.
    /// </summary>
    private void SyncBodyColliders()
    {
        foreach (var b in _bodies)
        {
            bool placed = b.PlacedByJoints;
            b.PlacedByJoints = false;
            if (!b.Moved && !placed) continue;
            bool refresh = placed || ((_step + b.Slot) & (ShapeRefreshSteps - 1)) == 0;
            foreach (var c in b.Colliders)
            {
                if (refresh || c.SyncedShapeStamp != c.ShapeStamp) _table.Sync(c);
                else _table.Carry(c, b.SolverCenter, b.StepMotion, b.StepTurn, b.Turned);
                if (c.GridBounds.Contains(c.Bounds)) continue;
                _table.SetGridBounds(c, c.Bounds.Inflated(ContactMargin));
                _table.Grid.Update(c);
            }
        }
    }

    private void FindPairs(float dt)
    {
        _solver.Clear();
        var table = _table;
        foreach (var body in _bodies)
        {
            var colliders = body.Colliders;
            if (colliders.Count == 0) continue;
            var reach = colliders[0].GridBounds;
            for (int i = 1; i < colliders.Count; i++) reach = reach.Union(colliders[i].GridBounds);
            table.Gather(reach, _candidates);
            int own = body.Slot;
            foreach (var a in colliders)
            {
                int sa = a.Slot;
                foreach (int so in _candidates)
                {
                    int other = table.BodySlot(so);
                    if (other == own) continue;
                    if (other >= 0 && so < sa) continue;
                    if (colliders.Count > 1 && !table.GridBounds(sa).Overlaps(table.GridBounds(so))) continue;
                    Consider(sa, so, body, other, dt);
                }
            }
        }
        _candidates.Clear();
    }

    /// <summary>One candidate pair: a trigger overlap, a solid contact for the solver, or nothing.</summary>
    private void Consider(int sa, int so, Rigidbody bodyA, int otherBody, float dt)
    {
        var table = _table;
        var bodyO = otherBody >= 0 ? _bodies[otherBody] : null;
        if (bodyO != null && Apart(bodyA, bodyO)) return;
        if (table.IsTrigger(sa) || table.IsTrigger(so))
        {
            if (table.Bounds(sa).Overlaps(table.Bounds(so)) && Narrowphase.Overlap(table.Shape(sa), table.Shape(so))) TouchTrigger(table[sa]!, table[so]!);
            return;
        }
        if (bodyA.IsKinematic && (bodyO == null || bodyO.IsKinematic)) return;
        float reach = ContactMargin + (bodyA.SolverVelocity.Length() + (bodyO?.SolverVelocity.Length() ?? 0f)) * dt;
        if (!table.Bounds(sa).Inflated(reach).Overlaps(table.Bounds(so))) return;
        var contact = Narrowphase.Collide(table.Shape(sa), table.Shape(so));
        if (contact.Gap > reach) return;
        var a = table[sa]!;
        var o = table[so]!;
        ref var c = ref _solver.Add();
        c.SlotA = sa;
        c.SlotB = so;
        c.IndexA = bodyA.Slot + 1;
        c.IndexB = bodyO != null ? bodyO.Slot + 1 : 0;
        c.Normal = contact.Normal;
        c.Point = contact.Point;
        c.Gap = contact.Gap;
        c.ArmA = contact.Point - bodyA.SolverCenter;
        c.ArmB = bodyO != null ? contact.Point - bodyO.SolverCenter : Vector3.Zero;
        c.Friction = MathF.Sqrt(a.Friction * o.Friction);
        c.Bounce = MathF.Max(a.Bounciness, o.Bounciness);
    }

    /// <summary>Two bodies that never touch: the same collision group, or joined by a joint.</summary>
    private static bool Apart(Rigidbody a, Rigidbody b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return true;
        return (a.Joint != null || b.Joint != null) && JointSolver.Joined(a, b);
    }

    private void TouchTrigger(Collider a, Collider o)
    {
        ref var rec = ref CollectionsMarshal.GetValueRefOrAddDefault(_triggerPairs, PairRecord.Key(a, o), out bool exists);
        if (!exists)
        {
            var (lo, hi) = a.Uid < o.Uid ? (a, o) : (o, a);
            rec = new PairRecord { A = lo, B = hi, UidA = lo.Uid, UidB = hi.Uid };
        }
        rec.Step = _step;
        _events.Add(new PhysicsEvent
        {
            Kind = exists ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter,
            A = rec.A,
            B = rec.B,
            UidA = rec.UidA,
            UidB = rec.UidB,
        });
    }

    /// <summary>Grounding and the start of each solid contact; contacts that came apart are forgotten.</summary>
    private void TrackContacts()
    {
        foreach (ref var c in _solver.Contacts)
        {
            var a = _table[c.SlotA]!;
            var b = _table[c.SlotB]!;
            long key = PairRecord.Key(a, b);
            ref var rec = ref CollectionsMarshal.GetValueRefOrNullRef(_contactPairs, key);
            bool known = !Unsafe.IsNullRef(ref rec);
            bool touching = c.NormalImpulse > 0f || c.Gap <= (known ? SeparationDistance : TouchDistance);
            if (!touching) continue;
            if (c.Normal.Y > GroundNormal) _bodies[c.IndexA - 1].IsGrounded = true;
            if (c.IndexB > 0 && -c.Normal.Y > GroundNormal) _bodies[c.IndexB - 1].IsGrounded = true;
            if (known)
            {
                rec.Step = _step;
                continue;
            }
            _contactPairs[key] = new PairRecord { A = a, B = b, UidA = a.Uid, UidB = b.Uid, Step = _step };
            _events.Add(new PhysicsEvent
            {
                Kind = PhysicsEventKind.Collision,
                A = a,
                B = b,
                UidA = a.Uid,
                UidB = b.Uid,
                RelativeVelocity = c.ImpactVelocity,
                Point = c.Point,
                Normal = c.Normal,
            });
        }
        foreach (var kv in _contactPairs)
        {
            if (kv.Value.Step != _step) _contactPairs.Remove(kv.Key);
        }
    }

    private void EndStaleTriggers()
    {
        foreach (var kv in _triggerPairs)
        {
            var rec = kv.Value;
            if (rec.Step == _step) continue;
            if (rec.Alive)
            {
                _events.Add(new PhysicsEvent { Kind = PhysicsEventKind.TriggerLeave, A = rec.A, B = rec.B, UidA = rec.UidA, UidB = rec.UidB });
            }
            _triggerPairs.Remove(kv.Key);
        }
    }
}
