namespace Roadtown.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid over the ground plane (X and Z), hashed into a fixed table of buckets.
/// A collider is listed in every bucket its grid bounds touch; colliders spanning too many cells (the
/// ground) are kept in a separate short list instead. Several cells may share a bucket, so readers
/// deduplicate and test bounds themselves. Bucket entries are nodes of one shared pool, so nothing is
/// allocated once the pool has grown to the number of entries in use.
/// </summary>
internal sealed class SpatialHash
{
    public const int MaxCellsPerCollider = 256;
    private const int BucketCount = 16384;
    private const int Mask = BucketCount - 1;
    private const float MaxCellIndex = 1 << 20;
    private const int None = -1;

    private readonly int[] _heads = new int[BucketCount];
    private int[] _nodeSlot = new int[1024];
    private int[] _nodeNext = new int[1024];
    private int _freeNode = None;
    private int _usedNodes;
    private readonly List<int> _oversize = new();
    private float _cellSize;
    private float _inverseCell;

    public SpatialHash(float cellSize)
    {
        Array.Fill(_heads, None);
        SetCellSize(cellSize);
    }

    public float CellSize => _cellSize;

    public List<int> Oversize => _oversize;

    /// <summary>Bounds of every cell ever used, so rays can stop where the world ends.</summary>
    public int UsedX0 { get; private set; } = int.MaxValue;
    public int UsedZ0 { get; private set; } = int.MaxValue;
    public int UsedX1 { get; private set; } = int.MinValue;
    public int UsedZ1 { get; private set; } = int.MinValue;

    public void SetCellSize(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public int Cell(float coordinate)
    {
        float c = MathF.Floor(coordinate * _inverseCell);
        if (float.IsNaN(c)) return 0;
        return (int)Math.Clamp(c, -MaxCellIndex, MaxCellIndex);
    }

    public static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & Mask;

    /// <summary>First entry of a bucket (walk on with <see cref="Next"/>, read with <see cref="SlotAt"/>); -1 when empty.</summary>
    public int First(int bucket) => _heads[bucket];

    public int Next(int node) => _nodeNext[node];

    public int SlotAt(int node) => _nodeSlot[node];

    public void Insert(Collider c)
    {
        var b = c.GridBounds;
        int x0 = Cell(b.Min.X), z0 = Cell(b.Min.Z), x1 = Cell(b.Max.X), z1 = Cell(b.Max.Z);
        c.CellX0 = x0; c.CellZ0 = z0; c.CellX1 = x1; c.CellZ1 = z1;
        c.InGrid = true;
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        c.Oversize = cells > MaxCellsPerCollider;
        if (c.Oversize)
        {
            _oversize.Add(c.Slot);
            return;
        }
        if (x0 < UsedX0) UsedX0 = x0;
        if (z0 < UsedZ0) UsedZ0 = z0;
        if (x1 > UsedX1) UsedX1 = x1;
        if (z1 > UsedZ1) UsedZ1 = z1;
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++) Add(Bucket(x, z), c.Slot);
        }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.Oversize)
        {
            _oversize.Remove(c.Slot);
            return;
        }
        for (int x = c.CellX0; x <= c.CellX1; x++)
        {
            for (int z = c.CellZ0; z <= c.CellZ1; z++) RemoveOne(Bucket(x, z), c.Slot);
        }
    }

    /// <summary>Moves the collider to the cells of its current grid bounds (nothing to do while they stay the same).</summary>
    public void Update(Collider c)
    {
        var b = c.GridBounds;
        if (c.InGrid && Cell(b.Min.X) == c.CellX0 && Cell(b.Min.Z) == c.CellZ0 && Cell(b.Max.X) == c.CellX1 && Cell(b.Max.Z) == c.CellZ1) return;
        Remove(c);
        Insert(c);
    }

    private void Add(int bucket, int slot)
    {
        int node = _freeNode;
        if (node != None)
        {
            _freeNode = _nodeNext[node];
        }
        else
        {
            if (_usedNodes == _nodeSlot.Length)
            {
                Array.Resize(ref _nodeSlot, _usedNodes * 2);
                Array.Resize(ref _nodeNext, _usedNodes * 2);
            }
            node = _usedNodes++;
        }
        _nodeSlot[node] = slot;
        _nodeNext[node] = _heads[bucket];
        _heads[bucket] = node;
    }

    private void RemoveOne(int bucket, int slot)
    {
        int prev = None;
        for (int node = _heads[bucket]; node != None; prev = node, node = _nodeNext[node])
        {
            if (_nodeSlot[node] != slot) continue;
            if (prev == None) _heads[bucket] = _nodeNext[node];
            else _nodeNext[prev] = _nodeNext[node];
            _nodeNext[node] = _freeNode;
            _freeNode = node;
            return;
        }
    }
}
