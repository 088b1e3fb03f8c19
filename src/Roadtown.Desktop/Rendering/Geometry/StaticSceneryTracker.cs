using System.Numerics;
using System.Runtime.CompilerServices;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// Keeps the merged scenery in step with the world's static renderers, merged per <see cref="SceneryUnitKey"/> (the
/// pieces under top-level objects of one name within one ground cell). When the set changes (a scene loads, a static
/// object appears or goes), only the units that gained or lost something are merged again. A unit whose group object is
/// switched off keeps its merged batches aside, and gets them back when the same pieces show again; they are let go once
/// that object is destroyed.
/// </summary>
public sealed class StaticSceneryTracker
{
    private readonly Dictionary<MeshRenderer, SceneryUnitKey> _unitOf = new();
    private readonly Dictionary<SceneryUnitKey, SceneryUnit> _units = new();
    private readonly Dictionary<SceneryUnitKey, SceneryUnit> _parked = new();
    private readonly Dictionary<SceneryUnitKey, GameObject> _roots = new();
    private readonly List<SceneryGroup> _groups = new();
    private readonly List<StaticBatch> _all = new();
    private readonly List<Occluder> _occluders = new();
    private readonly List<MeshRenderer> _extras = new();

    /// <summary>Blocks smaller than this (metres, on any side) are not used to hide other scenery.</summary>
    public const float MinOccluderSize = 3f;

    /// <summary>
    /// Longer blocks are cut into pieces this long (metres, across the ground) for hiding others: each piece stands
    /// for its own depth, where a whole long block could only stand for the depth of its far end.
    /// </summary>
    public const float MaxOccluderSpan = 24f;
    private int _version = int.MinValue;

    /// <summary>Every batch of every group shown, in full detail and coarse.</summary>
    public IReadOnlyList<StaticBatch> Batches => _all;

    public IReadOnlyList<SceneryGroup> Groups => _groups;

    /// <summary>The solid opaque blocks among the scenery (buildings, walls), big enough to hide what is behind them.</summary>
    public IReadOnlyList<Occluder> Occluders => _occluders;

    public int MemberCount => _unitOf.Count;

    /// <summary>Units kept aside while their group object is switched off.</summary>
    public int ParkedUnits => _parked.Count;

    /// <summary>The batches of the units kept aside (uploaded, not drawn).</summary>
    public IEnumerable<StaticBatch> ParkedBatches => _parked.Values.SelectMany(u => u.Batches);

    /// <summary>Units the last update took back instead of merging them again (kept aside, or prepared).</summary>
    public int UnitsReused { get; private set; }

    public static bool IsScenery(MeshRenderer m) => m.Static && m.Visible && m.IsActiveAndEnabled;

    /// <summary>
    /// Brings the batches up to date; false when nothing changed. Batches no longer wanted are handed back in
    /// <paramref name="removed"/> for unloading, new ones in <paramref name="added"/> for uploading.
    /// </summary>
    /// <param name="prepared">
    /// Units merged (and uploaded) before the scene opened, taken whole: a unit whose renderers hold every piece it was
    /// merged from keeps its groups (they are not handed back in <paramref name="added"/>) and only the renderers it lacks
    /// are merged beside them; every other prepared unit is handed back in <paramref name="removed"/>.
    /// </param>
    public bool Update(RenderRegistry registry, List<StaticBatch> removed, List<StaticBatch> added,
        IDictionary<SceneryUnitKey, SceneryUnit>? prepared = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(removed);
        ArgumentNullException.ThrowIfNull(added);
        UnitsReused = 0;
        bool changed = Merge(registry, removed, added, prepared);
        if (prepared != null)
        {
            foreach (var left in prepared.Values) removed.AddRange(left.Batches);
            prepared.Clear();
        }
        return changed;
    }

    /// <summary>What a static renderer gives the merge.</summary>
    public static StaticItem ItemOf(MeshRenderer m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var world = m.Transform.WorldMatrix;
        return new StaticItem(MeshDataCache.For(m.Mesh), world, m.Material, LevelOfDetail.Coarse(m.Mesh.Kind, world));
    }

    /// <summary>The unit a renderer's scenery is merged in.</summary>
    public static SceneryUnitKey UnitOf(MeshRenderer m) => UnitOf(m, out _);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SceneryUnitKey UnitOf(MeshRenderer m, out GameObject root)
    {
        ArgumentNullException.ThrowIfNull(m);
        var t = m.Transform;
        var p = t.Position;
        while (t.Parent != null) t = t.Parent;
        root = t.GameObject;
        return new SceneryUnitKey((int)MathF.Floor(p.X / StaticBatcher.CellSize), (int)MathF.Floor(p.Z / StaticBatcher.CellSize), root.Name);
    }

    /// <summary>The unit with its pieces, for keeping it aside or handing it over.</summary>
    public static SceneryUnit UnitFrom(SceneryUnitKey key, List<SceneryGroup> groups, IReadOnlyList<MeshRenderer> renderers, GameObject? root)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        var occluders = new List<Occluder>();
        foreach (var m in renderers) AddOccluders(m, occluders);
        return new SceneryUnit(key, groups, renderers.Select(SceneryPiece.Of), root, occluders);
    }

    // the frame a scene opens runs this over thousands of renderers before the runtime has optimised it: compiled optimised
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Merge(RenderRegistry registry, List<StaticBatch> removed, List<StaticBatch> added, IDictionary<SceneryUnitKey, SceneryUnit>? prepared)
    {
        LetGoOfDestroyed(removed);
        if (registry.StaticVersion == _version) return false;
        _version = registry.StaticVersion;

        var now = new Dictionary<MeshRenderer, SceneryUnitKey>();
        _roots.Clear();
        foreach (var m in registry.Meshes)
        {
            if (!IsScenery(m)) continue;
            var key = UnitOf(m, out var root);
            now[m] = key;
            _roots.TryAdd(key, root);
        }
        var dirty = new HashSet<SceneryUnitKey>();
        foreach (var (m, unit) in _unitOf)
        {
            if (!now.TryGetValue(m, out var u) || u != unit) dirty.Add(unit);
        }
        foreach (var (m, unit) in now)
        {
            if (!_unitOf.TryGetValue(m, out var u) || u != unit) dirty.Add(unit);
        }
        _unitOf.Clear();
        foreach (var (m, unit) in now) _unitOf[m] = unit;
        if (dirty.Count == 0) return false;

        var members = new Dictionary<SceneryUnitKey, List<MeshRenderer>>();
        foreach (var (m, unit) in _unitOf)
        {
            if (!dirty.Contains(unit)) continue;
            if (!members.TryGetValue(unit, out var list)) members[unit] = list = new List<MeshRenderer>();
            list.Add(m);
        }
        foreach (var key in dirty)
        {
            _units.Remove(key, out var old);
            if (!members.TryGetValue(key, out var renderers))
            {
                // switched off or gone: kept aside until its object is destroyed or its pieces show again
                if (old != null) Park(old, removed);
                continue;
            }
            if (old != null) removed.AddRange(old.Batches);
            SceneryUnit? earlier = null;
            if (_parked.Remove(key, out var parked)) earlier = parked;
            if (prepared != null && prepared.Remove(key, out var made))
            {
                if (earlier == null) earlier = made;
                else removed.AddRange(made.Batches);
            }
            _units[key] = Rejoin(key, earlier, renderers, removed, added);
        }
        _groups.Clear();
        _occluders.Clear();
        foreach (var unit in _units.Values)
        {
            _groups.AddRange(unit.Groups);
            _occluders.AddRange(unit.Occluders);
        }
        _all.Clear();
        foreach (var g in _groups) _all.AddRange(g.AllBatches);
        return true;
    }

    /// <summary>The unit's scenery from <paramref name="earlier"/> when that still stands for it, else merged anew.</summary>
    private SceneryUnit Rejoin(SceneryUnitKey key, SceneryUnit? earlier, List<MeshRenderer> renderers, List<StaticBatch> removed, List<StaticBatch> added)
    {
        var root = _roots[key];
        if (earlier != null && earlier.Covers(renderers, _extras))
        {
            UnitsReused++;
            if (_extras.Count == 0) return earlier.WithRoot(root);

            var more = _extras.Count > 0 ? StaticBatcher.Merge(_extras.Select(ItemOf)) : new List<SceneryGroup>();
            added.AddRange(more.SelectMany(g => g.AllBatches));
            var groups = new List<SceneryGroup>(earlier.Groups.Count + more.Count);
            groups.AddRange(earlier.Groups);
            groups.AddRange(more);
            return UnitFrom(key, groups, renderers, root);
        }
        if (earlier != null) removed.AddRange(earlier.Batches);
        var merged = StaticBatcher.Merge(renderers.Select(ItemOf));
        added.AddRange(merged.SelectMany(g => g.AllBatches));
        return UnitFrom(key, merged, renderers, root);
    }

    private void Park(SceneryUnit unit, List<StaticBatch> removed)
    {
        if (unit.Root is { IsDestroyed: false }) _parked[unit.Key] = unit;
        else removed.AddRange(unit.Batches);
    }

    private void LetGoOfDestroyed(List<StaticBatch> removed)
    {
        if (_parked.Count == 0) return;
        List<SceneryUnitKey>? gone = null;
        foreach (var (key, unit) in _parked)
        {
            if (unit.Root is { IsDestroyed: false }) continue;
            (gone ??= new List<SceneryUnitKey>()).Add(key);
            removed.AddRange(unit.Batches);
        }
        if (gone == null) return;
        foreach (var key in gone) _parked.Remove(key);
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
}
