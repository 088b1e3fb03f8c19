using System.Runtime.CompilerServices;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering.Geometry;

/// <summary>
/// The merged scenery of one <see cref="SceneryUnitKey"/>: its groups and the pieces they were merged from, to tell
/// whether a set of renderers is still the same scenery (after its group object was switched off and on again, or when
/// the scenery was merged in another world before its scene opened).
/// </summary>
public sealed class SceneryUnit
{
    private readonly SceneryPiece[] _pieces;
    private Dictionary<SceneryPiece, int>? _left;

    /// <param name="root">The top-level object the pieces hang under, to let the unit go once that is destroyed; null when
    /// it lives in another world.</param>
    /// <param name="occluders">The blocks among the pieces that hide other scenery.</param>
    public SceneryUnit(SceneryUnitKey key, IReadOnlyList<SceneryGroup> groups, IEnumerable<SceneryPiece> pieces, GameObject? root = null,
        IReadOnlyList<Occluder>? occluders = null)
    {
        ArgumentNullException.ThrowIfNull(groups);
        ArgumentNullException.ThrowIfNull(pieces);
        Key = key;
        Groups = groups;
        Root = root;
        Occluders = occluders ?? Array.Empty<Occluder>();
        _pieces = pieces.ToArray();
    }

    private SceneryUnit(SceneryUnit from, GameObject root)
    {
        Key = from.Key;
        Groups = from.Groups;
        Occluders = from.Occluders;
        Root = root;
        _pieces = from._pieces;
    }

    /// <summary>The same scenery, now standing for the pieces under <paramref name="root"/>.</summary>
    public SceneryUnit WithRoot(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return ReferenceEquals(root, Root) ? this : new SceneryUnit(this, root);
    }

    public SceneryUnitKey Key { get; }
    public IReadOnlyList<SceneryGroup> Groups { get; }
    public GameObject? Root { get; }
    public IReadOnlyList<Occluder> Occluders { get; }
    public int PieceCount => _pieces.Length;

    /// <summary>Every batch of the unit's groups, in full detail and coarse.</summary>
    public IEnumerable<StaticBatch> Batches => Groups.SelectMany(g => g.AllBatches);

    /// <summary>
    /// True when every piece of the unit is among <paramref name="renderers"/>, which then stand for its groups; the
    /// renderers that are not (scenery added since) go to <paramref name="extras"/>, in their order.
    /// </summary>
    public bool Covers(IReadOnlyList<MeshRenderer> renderers, List<MeshRenderer> extras)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        ArgumentNullException.ThrowIfNull(extras);
        // the same builder makes the same pieces in the same order: that is looked at first, piece by piece
        return CoversInOrder(renderers, extras) || CoversInAnyOrder(renderers, extras);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CoversInOrder(IReadOnlyList<MeshRenderer> renderers, List<MeshRenderer> extras)
    {
        extras.Clear();
        int next = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (next < _pieces.Length && _pieces[next].Equals(SceneryPiece.Of(r))) next++;
            else extras.Add(r);
        }
        return next == _pieces.Length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CoversInAnyOrder(IReadOnlyList<MeshRenderer> renderers, List<MeshRenderer> extras)
    {
        extras.Clear();
        var left = _left ??= new Dictionary<SceneryPiece, int>(_pieces.Length);
        left.Clear();
        foreach (var p in _pieces) left[p] = left.GetValueOrDefault(p) + 1;
        int matched = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var piece = SceneryPiece.Of(r);
            if (left.TryGetValue(piece, out int n) && n > 0)
            {
                left[piece] = n - 1;
                matched++;
            }
            else
            {
                extras.Add(r);
            }
        }
        left.Clear();
        return matched == _pieces.Length;
    }
}
