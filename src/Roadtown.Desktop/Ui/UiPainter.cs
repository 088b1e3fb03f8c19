using System.Numerics;
using Roadtown.Desktop.Rendering;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// Draws the on-screen interface. Each frame a cheap walk lists its drawing steps (<see cref="UiItemCollector"/>)
/// before the scene is drawn. What stands still is painted once into a cached layer, at the start of a frame while
/// nothing else is in flight, and from then on laid over the frame in one textured pass over the pixels it covers;
/// the steps that keep changing (a gauge's needle, a pointer) are drawn straight over it every frame
/// (<see cref="UiLayerPlan"/>). Right after a change, before anything has stood still for a frame, every step is
/// drawn straight onto the frame as it comes, so a moving interface costs no more than without the cache.
/// </summary>
internal sealed class UiPainter
{
    private readonly FontLibrary _fonts;
    private readonly UiItemCollector _collector;
    private readonly UiItemPainter _painter;
    private readonly UiLayer _layer = new();
    private readonly Action<List<UiDrawItem>, UiTileMask> _paint;
    private readonly List<UiDrawItem> _cached = new();
    private readonly List<int> _straight = new();
    private List<UiDrawItem> _items = new();
    private List<UiDrawItem> _previous = new();
    private bool _hasCache;
    private bool _useCache;
    private int _foldedDim = -1;
    private ScreenTint _cachedTint;
    private UiScreenRect[] _bounds = Array.Empty<UiScreenRect>();
    private bool[] _inLayer = Array.Empty<bool>();
    private bool[] _settled = Array.Empty<bool>();
    private bool[] _plan = Array.Empty<bool>();
    private int[] _stillFor = Array.Empty<int>();

    /// <summary>Frames a step must have stood still to join a layer that leaves other steps out.</summary>
    public const int SettleFrames = 8;

    public UiPainter(ILog log)
    {
        _fonts = new FontLibrary(log);
        _collector = new UiItemCollector(log);
        _painter = new UiItemPainter(_fonts);
        _paint = (items, mask) =>
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (!_inLayer[i]) continue;
                if (i == _foldedDim)
                {
                    // worked into the scene: here it only darkens the interface already painted beneath it
                    UiLayer.BeginDimBeneath();
                    _painter.Draw(Premultiplied(items[i]));
                    UiLayer.EndDimBeneath();
                    continue;
                }
                var covered = _painter.Draw(items[i]);
                if (items[i].Kind == UiDrawKind.Outline) MarkRing(mask, items[i], covered);
                else mask.Mark(covered);
            }
        };
    }

    public int Elements => _collector.Elements;

    /// <summary>
    /// Marks only the band an outline is drawn in: a frame round a map covers the edge of the map, not its middle,
    /// so the picture is not laid over the whole of what it frames. The band reaches in past the line as far as a
    /// rounded corner bends.
    /// </summary>
    private static void MarkRing(UiTileMask mask, in UiDrawItem outline, UiScreenRect covered)
    {
        var r = outline.Rect;
        float corner = outline.Roundness * MathF.Min(r.Width, r.Height) / 2;
        float band = outline.Amount + 2 + 0.3f * corner;
        if (2 * band >= MathF.Min(covered.Width, covered.Height))
        {
            mask.Mark(covered);
            return;
        }
        float inner = covered.Height - 2 * band;
        mask.Mark(new UiScreenRect(covered.X, covered.Y, covered.Width, band));
        mask.Mark(new UiScreenRect(covered.X, covered.Y + covered.Height - band, covered.Width, band));
        mask.Mark(new UiScreenRect(covered.X, covered.Y + band, band, inner));
        mask.Mark(new UiScreenRect(covered.X + covered.Width - band, covered.Y + band, band, inner));
    }

    /// <summary>How often the cached layer was painted afresh.</summary>
    public int Repaints { get; private set; }

    /// <summary>Frames whose interface was drawn straight onto the frame because it had just changed.</summary>
    public int DirectFrames { get; private set; }

    /// <summary>Frames that laid the layer over the frame and drew some steps straight over it.</summary>
    public int PartlyDirectFrames { get; private set; }

    /// <summary>
    /// The dim this frame's interface lays over the whole picture, when it is worked into the scene instead of
    /// blended over it (see <see cref="ScreenTint"/>); known after <see cref="Prepare"/>.
    /// </summary>
    public ScreenTint SceneTint => _useCache ? _cachedTint : ScreenTint.None;

    /// <summary>
    /// Lists this frame's interface and, if the cached layer does not show what stands still of it, paints the layer
    /// now. Call at the start of the frame's drawing, before the scene.
    /// </summary>
    /// <param name="sceneCanTint">The scene can take a dim into its own drawing (its shaders compiled).</param>
    public void Prepare(World world, Vector2 pointer, bool showHover, bool sceneCanTint = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        var ui = world.Ui;
        var hovered = showHover ? ui.HitTest(ui.ScreenToCanvas(pointer)) as Button : null;
        (_items, _previous) = (_previous, _items);
        _collector.Collect(ui, hovered, _items);
        int n = _items.Count;
        Grow(n);
        bool sameCount = n == _previous.Count;
        bool allStill = sameCount;
        for (int i = 0; i < n; i++)
        {
            _stillFor[i] = sameCount && _items[i].Equals(_previous[i]) ? Math.Min(_stillFor[i] + 1, int.MaxValue - 1) : 0;
            allStill &= _stillFor[i] > 0;
            _bounds[i] = _painter.Bounds(_items[i]);
        }
        int w = (int)world.ScreenSize.X, h = (int)world.ScreenSize.Y;
        bool fits = _layer.Fits(Math.Max(1, w), Math.Max(1, h));
        _useCache = _hasCache && fits && LayerShows() && !WorthRepainting(allStill);
        if (!_useCache) Repaint(w, h, allStill, sceneCanTint);
        _straight.Clear();
        if (!_useCache) return;
        for (int i = 0; i < n; i++)
        {
            if (!_inLayer[i]) _straight.Add(i);
        }
    }

    /// <summary>Draws the interface listed by <see cref="Prepare"/> over the frame.</summary>
    public void Draw()
    {
        if (_useCache)
        {
            _layer.Blit();
            if (_straight.Count > 0) PartlyDirectFrames++;
            foreach (int i in _straight) _painter.Draw(_items[i]);
            return;
        }
        DirectFrames++;
        foreach (var item in _items) _painter.Draw(item);
    }

    /// <summary>The layer holds this frame's steps that it painted, unchanged, and none of the others lies under them.</summary>
    private bool LayerShows()
    {
        int n = _items.Count;
        if (n != _cached.Count) return false;
        for (int i = 0; i < n; i++)
        {
            if (_inLayer[i] && !_items[i].Equals(_cached[i])) return false;
        }
        return UiLayerPlan.Holds(_bounds.AsSpan(0, n), _inLayer.AsSpan(0, n));
    }

    /// <summary>
    /// A layer that still shows is painted again when the whole interface has stood still since the last frame
    /// but steps are left out of it, or steps left out have stood still long enough to join it.
    /// </summary>
    private bool WorthRepainting(bool allStill)
    {
        bool settledOutside = false;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_inLayer[i]) continue;
            if (allStill) return true;
            settledOutside |= _stillFor[i] >= SettleFrames;
        }
        if (!settledOutside) return false;
        // only when the steps that stood still would join it: a step over a changing one stays out
        int n = _items.Count, now = 0;
        for (int i = 0; i < n; i++)
        {
            _settled[i] = _inLayer[i] || _stillFor[i] >= SettleFrames;
            if (_inLayer[i]) now++;
        }
        return UiLayerPlan.Choose(_bounds.AsSpan(0, n), _settled.AsSpan(0, n), _plan.AsSpan(0, n)) > now;
    }

    /// <summary>
    /// Paints the layer afresh: everything when the whole interface stood still since the last frame, otherwise the
    /// steps that stood still for <see cref="SettleFrames"/>; with nothing to hold it is not used this frame.
    /// </summary>
    private void Repaint(int w, int h, bool allStill, bool sceneCanTint)
    {
        int n = _items.Count;
        for (int i = 0; i < n; i++) _settled[i] = allStill || _stillFor[i] >= SettleFrames;
        // the layer painted last stays as it is (and says what it holds) unless a new one holds something
        if (UiLayerPlan.Choose(_bounds.AsSpan(0, n), _settled.AsSpan(0, n), _plan.AsSpan(0, n)) == 0) return;
        Array.Copy(_plan, _inLayer, n);
        int dim = sceneCanTint ? FullScreenDim(_items, w, h) : -1;
        _foldedDim = dim >= 0 && _inLayer[dim] ? dim : -1;
        _cachedTint = _foldedDim < 0 ? ScreenTint.None : TintOf(_items[_foldedDim]);
        _layer.Repaint(w, h, _items, _paint);
        _cached.Clear();
        _cached.AddRange(_items);
        _hasCache = true;
        _useCache = true;
        Repaints++;
    }

    private void Grow(int n)
    {
        if (_bounds.Length >= n) return;
        int size = Math.Max(n, 2 * _bounds.Length);
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _inLayer, size);
        Array.Resize(ref _settled, size);
        Array.Resize(ref _plan, size);
        Array.Resize(ref _stillFor, size);
    }

    public void Unload()
    {
        _layer.Unload();
        _fonts.Unload();
    }

    /// <summary>The first see-through box that covers the whole window (a modal panel's dim), or -1.</summary>
    public static int FullScreenDim(IReadOnlyList<UiDrawItem> items, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Kind != UiDrawKind.Box || it.Amount < 0.999f) continue;
            byte alpha = UiItemCollector.AlphaOf(it.Color);
            if (alpha == 0 || alpha == 255) continue;
            if (it.X <= 0.5f && it.Y <= 0.5f && it.Rect.Right >= width - 0.5f && it.Rect.Bottom >= height - 0.5f) return i;
        }
        return -1;
    }

    private static ScreenTint TintOf(in UiDrawItem dim)
    {
        uint c = dim.Color;
        return new ScreenTint(new Roadtown.Engine.Rendering.Color((byte)c / 255f, (byte)(c >> 8) / 255f, (byte)(c >> 16) / 255f), (byte)(c >> 24) / 255f);
    }

    /// <summary>The dim with its colour times its alpha, as the darkening blend wants it.</summary>
    private static UiDrawItem Premultiplied(in UiDrawItem dim)
    {
        uint c = dim.Color;
        uint a = c >> 24;
        uint r = (c & 0xFF) * a / 255, g = ((c >> 8) & 0xFF) * a / 255, b = ((c >> 16) & 0xFF) * a / 255;
        return dim with { Color = r | g << 8 | b << 16 | a << 24 };
    }
}
