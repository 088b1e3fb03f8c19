using System.Numerics;
using Roadtown.Desktop.Rendering;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// Draws the on-screen interface. Each frame a cheap walk lists its drawing steps (<see cref="UiItemCollector"/>)
/// before the scene is drawn. An interface that stands still is painted once into a cached layer, at the start of a
/// frame while nothing else is in flight, and from then on laid over the frame in one textured pass over the
/// pixels it covers. While the steps keep changing (an animation, a counter) they are drawn straight onto the
/// frame as they come, so a moving interface costs no more than without the cache.
/// </summary>
internal sealed class UiPainter
{
    private readonly FontLibrary _fonts;
    private readonly UiItemCollector _collector;
    private readonly UiItemPainter _painter;
    private readonly UiLayer _layer = new();
    private readonly Action<List<UiDrawItem>, UiTileMask> _paint;
    private readonly List<UiDrawItem> _cached = new();
    private List<UiDrawItem> _items = new();
    private List<UiDrawItem> _previous = new();
    private bool _hasCache;
    private bool _useCache;
    private int _foldedDim = -1;
    private ScreenTint _cachedTint;

    public UiPainter(ILog log)
    {
        _fonts = new FontLibrary(log);
        _collector = new UiItemCollector(log);
        _painter = new UiItemPainter(_fonts);
        _paint = (items, mask) =>
        {
            for (int i = 0; i < items.Count; i++)
            {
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

    /// <summary>
    /// The dim this frame's interface lays over the whole picture, when it is worked into the scene instead of
    /// blended over it (see <see cref="ScreenTint"/>); known after <see cref="Prepare"/>.
    /// </summary>
    public ScreenTint SceneTint => _useCache ? _cachedTint : ScreenTint.None;

    /// <summary>
    /// Lists this frame's interface and, if it stood still since the last frame but is not what the cached layer
    /// shows, paints the layer now. Call at the start of the frame's drawing, before the scene.
    /// </summary>
    /// <param name="sceneCanTint">The scene can take a dim into its own drawing (its shaders compiled).</param>
    public void Prepare(World world, Vector2 pointer, bool showHover, bool sceneCanTint = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        var ui = world.Ui;
        var hovered = showHover ? ui.HitTest(ui.ScreenToCanvas(pointer)) as Button : null;
        (_items, _previous) = (_previous, _items);
        _collector.Collect(ui, hovered, _items);
        int w = (int)world.ScreenSize.X, h = (int)world.ScreenSize.Y;
        bool fits = _layer.Fits(Math.Max(1, w), Math.Max(1, h));
        _useCache = _hasCache && fits && Same(_items, _cached);
        if (_useCache || !Same(_items, _previous)) return;
        _foldedDim = sceneCanTint ? FullScreenDim(_items, w, h) : -1;
        _cachedTint = _foldedDim < 0 ? ScreenTint.None : TintOf(_items[_foldedDim]);
        _layer.Repaint(w, h, _items, _paint);
        _cached.Clear();
        _cached.AddRange(_items);
        _hasCache = true;
        _useCache = true;
        Repaints++;
    }

    /// <summary>Draws the interface listed by <see cref="Prepare"/> over the frame.</summary>
    public void Draw()
    {
        if (_useCache)
        {
            _layer.Blit();
            return;
        }
        DirectFrames++;
        foreach (var item in _items) _painter.Draw(item);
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

    private static bool Same(List<UiDrawItem> a, List<UiDrawItem> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (!a[i].Equals(b[i])) return false;
        }
        return true;
    }
}
