namespace Roadtown.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid over the ground plane (X and Z), hashed into a fixed table of buckets.
/// A collider is listed in every bucket its grid bounds touch; colliders spanning too many cells (the
/// ground) are kept in a separate short list instead. Several cells may share a bucket, so readers
/// deduplicate and test bounds themselves. Nothing is allocated once buckets have grown to their size.
/// </summary>
internal sealed class SpatialHash
{
    public const int MaxCellsPerCollider = 256;
    private const int BucketCount = 4096;
    private const int Mask = BucketCount - 1;
    private const float MaxCellIndex = 1 << 20;

    private readonly int[][] _buckets = new int[BucketCount][];
    private readonly int[] _counts = new int[BucketCount];
    private readonly List<int> _oversize = new();
    private float _cellSize;
    private float _inverseCell;

    public SpatialHash(float cellSize)
    {
        for (int i = 0; i < BucketCount; i++) _buckets[i] = new int[4];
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

    public ReadOnlySpan<int> Items(int bucket) => new(_buckets[bucket], 0, _counts[bucket]);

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
        ref var items = ref _buckets[bucket];
        int n = _counts[bucket];
        if (n == items.Length) Array.Resize(ref items, n * 2);
        items[n] = slot;
        _counts[bucket] = n + 1;
    }

    private void RemoveOne(int bucket, int slot)
    {
        var items = _buckets[bucket];
        int n = _counts[bucket];
        for (int i = 0; i < n; i++)
        {
            if (items[i] != slot) continue;
            items[i] = items[n - 1];
            _counts[bucket] = n - 1;
            return;
        }
    }
}
