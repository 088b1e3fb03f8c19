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
    private int _version = int.MinValue;

    /// <summary>Every batch of every group, in full detail and coarse.</summary>
    public IReadOnlyList<StaticBatch> Batches => _all;

    public IReadOnlyList<SceneryGroup> Groups => _groups;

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

    private static (int X, int Z) CellOf(MeshRenderer m)
    {
        var p = m.Transform.Position;
        return ((int)MathF.Floor(p.X / StaticBatcher.CellSize), (int)MathF.Floor(p.Z / StaticBatcher.CellSize));
    }
}
