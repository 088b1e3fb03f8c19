namespace Roadtown.Engine.Physics;

/// <summary>
/// Registered colliders by slot, with their broad-phase grid. Gathering candidates marks each slot once
/// per query, so a collider listed in several cells (or in cells sharing a bucket) is seen once.
/// </summary>
internal sealed class ColliderTable
{
    private Collider?[] _slots = new Collider?[256];
    private Aabb[] _gridBounds = new Aabb[256];
    private int[] _marks = new int[256];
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
            if (slot == _slots.Length)
            {
                Array.Resize(ref _slots, slot * 2);
                Array.Resize(ref _gridBounds, slot * 2);
                Array.Resize(ref _marks, slot * 2);
            }
        }
        _slots[slot] = c;
        c.Slot = slot;
        c.Uid = ++_nextUid;
        Count++;
    }

    /// <summary>Sets the bounds the grid files the collider under (kept here too, side by side, for fast scans).</summary>
    public void SetGridBounds(Collider c, in Aabb bounds)
    {
        c.GridBounds = bounds;
        _gridBounds[c.Slot] = bounds;
    }

    public void Remove(Collider c)
    {
        _slots[c.Slot] = null;
        _free.Push(c.Slot);
        c.Slot = -1;
        Count--;
    }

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

    /// <summary>Fills <paramref name="into"/> with the colliders whose grid bounds overlap <paramref name="box"/>.</summary>
    public void Gather(in Aabb box, List<Collider> into, Collider? exclude = null)
    {
        into.Clear();
        int mark = NextMark();
        if (exclude != null) Visit(exclude.Slot, mark);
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

    private void Consider(int slot, int mark, in Aabb box, List<Collider> into)
    {
        if (!Visit(slot, mark) || !_gridBounds[slot].Overlaps(box)) return;
        var c = _slots[slot];
        if (c != null) into.Add(c);
    }
}
