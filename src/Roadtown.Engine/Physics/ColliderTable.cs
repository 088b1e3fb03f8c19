using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Physics;

/// <summary>
/// Registered colliders by slot, with their broad-phase grid. What the step reads for every pair (shape,
/// bounds, owning body, trigger flag) is kept here in flat arrays by slot, next to the collider's own
/// copy, so the pair loops stay on compact memory. Gathering candidates marks each slot once per query,
/// so a collider listed in several cells (or in cells sharing a bucket) is seen once.
/// </summary>
internal sealed class ColliderTable
{
    private const int StartCapacity = 256;

    private Collider?[] _slots = new Collider?[StartCapacity];
    private Transform?[] _transforms = new Transform?[StartCapacity];
    private WorldShape[] _shapes = new WorldShape[StartCapacity];
    private Aabb[] _bounds = new Aabb[StartCapacity];
    private Aabb[] _gridBounds = new Aabb[StartCapacity];
    private int[] _bodySlots = new int[StartCapacity];
    private int[] _syncedVersions = new int[StartCapacity];
    private bool[] _triggers = new bool[StartCapacity];
    private int[] _marks = new int[StartCapacity];
    private readonly Stack<int> _free = new();
    private int _highWater;
    private int _mark;
    private int _nextUid;

    public ColliderTable(float cellSize) => Grid = new SpatialHash(cellSize);

    public SpatialHash Grid { get; }

    public int Count { get; private set; }

    /// <summary>One past the highest slot ever used.</summary>
    public int HighWater => _highWater;

    public Collider? this[int slot] => _slots[slot];

    public ref readonly WorldShape Shape(int slot) => ref _shapes[slot];

    public ref readonly Aabb Bounds(int slot) => ref _bounds[slot];

    public ref readonly Aabb GridBounds(int slot) => ref _gridBounds[slot];

    /// <summary>Slot of the owning body in the world's body list; -1 for static scenery.</summary>
    public int BodySlot(int slot) => _bodySlots[slot];

    public bool IsTrigger(int slot) => _triggers[slot];

    public void Add(Collider c)
    {
        int slot;
        if (_free.Count > 0)
        {
            slot = _free.Pop();
        }
        else
        {
            slot = _highWater++;
            if (slot == _slots.Length) Grow(slot * 2);
        }
        _slots[slot] = c;
        _transforms[slot] = c.Transform;
        _bodySlots[slot] = -1;
        c.Slot = slot;
        c.Table = this;
        c.Uid = ++_nextUid;
        Count++;
    }

    public void Remove(Collider c)
    {
        int slot = c.Slot;
        _slots[slot] = null;
        _transforms[slot] = null;
        _bodySlots[slot] = -1;
        _free.Push(slot);
        c.Slot = -1;
        c.Table = null;
        Count--;
    }

    /// <summary>Places the collider's shape from its transform.</summary>
    public void Sync(Collider c)
    {
        int slot = c.Slot;
        var shape = c.ComputeShape();
        _shapes[slot] = shape;
        _bounds[slot] = shape.Bounds();
        _triggers[slot] = c.IsTrigger;
        c.SyncedVersion = _transforms[slot]!.Version;
        c.SyncedShapeStamp = c.ShapeStamp;
        _syncedVersions[slot] = c.SyncedVersion;
    }

    /// <summary>
    /// Whether a static collider may have moved or changed since it was placed: its transform moved, or
    /// one of its own settings changed (<see cref="MarkChanged"/>). Reads only this table and the transform.
    /// </summary>
    public bool StaticNeedsSync(int slot) => _transforms[slot] is { } t && t.Version != _syncedVersions[slot];

    /// <summary>A collider's own shape settings changed: it is placed again at the next step.</summary>
    public void MarkChanged(Collider c)
    {
        if (c.Slot >= 0) _syncedVersions[c.Slot] = int.MinValue;
    }

    /// <summary>Moves the collider's shape along with its body's motion, without asking its transform (it moved exactly so).</summary>
    public void Carry(Collider c, Vector3 pivot, Vector3 motion, Quaternion turn, bool turned)
    {
        int slot = c.Slot;
        ref var shape = ref _shapes[slot];
        shape = shape.Carried(pivot, motion, turn, turned);
        _bounds[slot] = shape.Bounds();
        c.SyncedVersion = _transforms[slot]!.Version;
        _syncedVersions[slot] = c.SyncedVersion;
    }

    /// <summary>Sets the bounds the grid files the collider under.</summary>
    public void SetGridBounds(Collider c, in Aabb bounds) => _gridBounds[c.Slot] = bounds;

    /// <summary>Notes the collider's body (its place in the world's body list changes when others leave).</summary>
    public void SetBody(Collider c) => _bodySlots[c.Slot] = c.Body?.Slot ?? -1;

    public int NextMark()
    {
        if (++_mark == int.MaxValue)
        {
            Array.Clear(_marks);
            _mark = 1;
        }
        return _mark;
    }

    /// <summary>True the first time <paramref name="slot"/> is seen under <paramref name="mark"/>.</summary>
    public bool Visit(int slot, int mark)
    {
        if (_marks[slot] == mark) return false;
        _marks[slot] = mark;
        return true;
    }

    /// <summary>Fills <paramref name="into"/> with the slots of colliders whose grid bounds overlap <paramref name="box"/>.</summary>
    public void Gather(in Aabb box, List<int> into)
    {
        into.Clear();
        int mark = NextMark();
        var grid = Grid;
        foreach (int slot in grid.Oversize) Consider(slot, mark, box, into);
        int x0 = grid.Cell(box.Min.X), z0 = grid.Cell(box.Min.Z), x1 = grid.Cell(box.Max.X), z1 = grid.Cell(box.Max.Z);
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (cells > SpatialHash.MaxCellsPerCollider * 4L)
        {
            for (int slot = 0; slot < _highWater; slot++)
            {
                if (_slots[slot] != null) Consider(slot, mark, box, into);
            }
            return;
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                for (int node = grid.First(SpatialHash.Bucket(x, z)); node >= 0; node = grid.Next(node)) Consider(grid.SlotAt(node), mark, box, into);
            }
        }
    }

    private void Consider(int slot, int mark, in Aabb box, List<int> into)
    {
        if (Visit(slot, mark) && _gridBounds[slot].Overlaps(box)) into.Add(slot);
    }

    private void Grow(int capacity)
    {
        Array.Resize(ref _slots, capacity);
        Array.Resize(ref _transforms, capacity);
        Array.Resize(ref _shapes, capacity);
        Array.Resize(ref _bounds, capacity);
        Array.Resize(ref _gridBounds, capacity);
        Array.Resize(ref _bodySlots, capacity);
        Array.Resize(ref _syncedVersions, capacity);
        Array.Resize(ref _triggers, capacity);
        Array.Resize(ref _marks, capacity);
    }
}
