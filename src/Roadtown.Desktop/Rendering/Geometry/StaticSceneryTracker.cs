using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Keeps the merged scenery in step with the world's static renderers. When the set changes (a scene loads,
/// a static object appears or goes), only the ground cells that gained or lost something are merged again.
/// </summary>
public sealed class StaticSceneryTracker
{
    private readonly Dictionary<MeshRenderer, (int X, int Z)> _cellOf = new();
    private readonly Dictionary<(int X, int Z), List<SceneryGroup>> _cells = new();
    private readonly List<SceneryGroup> _groups = new();
    private readonly List<StaticBatch> _all = new();
    private readonly List<Occluder> _occluders = new();

    /// <summary>Blocks smaller than this (metres, on any side) are not used to hide other scenery.</summary>
    public const float MinOccluderSize = 3f;

    /// <summary>
    /// Longer blocks are cut into pieces this long (metres, across the ground) for hiding others: each piece stands
    /// for its own depth, where a whole long block could only stand for the depth of its far end.
    /// </summary>
    public const float MaxOccluderSpan = 24f;
    private int _version = int.MinValue;

    /// <summary>Every batch of every group, in full detail and coarse.</summary>
    public IReadOnlyList<StaticBatch> Batches => _all;

    public IReadOnlyList<SceneryGroup> Groups => _groups;

    /// <summary>The solid opaque blocks among the scenery (buildings, walls), big enough to hide what is behind them.</summary>
    public IReadOnlyList<Occluder> Occluders => _occluders;

    public int MemberCount => _cellOf.Count;

    public static bool IsScenery(MeshRenderer m) => m.Static && m.Visible && m.IsActiveAndEnabled;

    /// <summary>Brings the batches up to date; false when nothing changed. Removed batches are handed back for unloading.</summary>
    public bool Update(RenderRegistry registry, List<StaticBatch> removed, List<StaticBatch> added)
    {
        ArgumentNullException.ThrowIfNull(registry);
        if (registry.StaticVersion == _version) return false;
        _version = registry.StaticVersion;

        var now = new Dictionary<MeshRenderer, (int X, int Z)>();
        foreach (var m in registry.Meshes)
        {
            if (IsScenery(m)) now[m] = CellOf(m);
        }
        var dirty = new HashSet<(int X, int Z)>();
        foreach (var (m, cell) in _cellOf)
        {
            if (!now.TryGetValue(m, out var c) || c != cell) dirty.Add(cell);
        }
        foreach (var (m, cell) in now)
        {
            if (!_cellOf.TryGetValue(m, out var c) || c != cell) dirty.Add(cell);
        }
        _cellOf.Clear();
        foreach (var (m, cell) in now) _cellOf[m] = cell;
        _occluders.Clear();
        foreach (var m in now.Keys) AddOccluders(m, _occluders);
        if (dirty.Count == 0) return false;

        var members = new Dictionary<(int X, int Z), List<StaticItem>>();
        foreach (var (m, cell) in _cellOf)
        {
            if (!dirty.Contains(cell)) continue;
            if (!members.TryGetValue(cell, out var list)) members[cell] = list = new List<StaticItem>();
            var world = m.Transform.WorldMatrix;
            list.Add(new StaticItem(MeshDataCache.For(m.Mesh), world, m.Material, LevelOfDetail.Coarse(m.Mesh.Kind, world)));
        }
        foreach (var cell in dirty)
        {
            if (_cells.Remove(cell, out var old)) removed.AddRange(old.SelectMany(g => g.AllBatches));
            if (members.TryGetValue(cell, out var items))
            {
                var merged = StaticBatcher.Merge(items);
                _cells[cell] = merged;
                added.AddRange(merged.SelectMany(g => g.AllBatches));
            }
        }
        _groups.Clear();
        foreach (var list in _cells.Values) _groups.AddRange(list);
        _all.Clear();
        foreach (var g in _groups) _all.AddRange(g.AllBatches);
        return true;
    }

    /// <summary>
    /// The blocks a piece stands for when hiding others: an opaque cube at least <see cref="MinOccluderSize"/> on
    /// every side, cut into pieces at most <see cref="MaxOccluderSpan"/> long across the ground; none for anything else.
    /// </summary>
    public static void AddOccluders(MeshRenderer m, List<Occluder> into)
    {
        ArgumentNullException.ThrowIfNull(m);
        ArgumentNullException.ThrowIfNull(into);
        if (m.Mesh.Kind != MeshKind.Cube || m.Material.Color.A < 0.999f) return;
        var w = m.Transform.WorldMatrix;
        float x = new Vector3(w.M11, w.M12, w.M13).Length();
        float y = new Vector3(w.M21, w.M22, w.M23).Length();
        float z = new Vector3(w.M31, w.M32, w.M33).Length();
        if (MathF.Min(x, MathF.Min(y, z)) < MinOccluderSize) return;
        int nx = (int)MathF.Ceiling(x / MaxOccluderSpan), nz = (int)MathF.Ceiling(z / MaxOccluderSpan);
        for (int i = 0; i < nx; i++)
        {
            for (int k = 0; k < nz; k++)
            {
                // piece (i, k) of the unit cube, placed by the block's own matrix
                var local = Matrix4x4.CreateScale(1f / nx, 1, 1f / nz)
                    * Matrix4x4.CreateTranslation((i + 0.5f) / nx - 0.5f, 0, (k + 0.5f) / nz - 0.5f);
                var piece = local * w;
                float px = x / nx, pz = z / nz;
                into.Add(new Occluder(piece, piece.Translation, 0.5f * MathF.Sqrt(px * px + y * y + pz * pz)));
            }
        }
    }

    private static (int X, int Z) CellOf(MeshRenderer m)
    {
        var p = m.Transform.Position;
        return ((int)MathF.Floor(p.X / StaticBatcher.CellSize), (int)MathF.Floor(p.Z / StaticBatcher.CellSize));
    }
}
