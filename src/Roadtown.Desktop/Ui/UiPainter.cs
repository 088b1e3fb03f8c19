using System.Numerics;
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

    public UiPainter(ILog log)
    {
        _fonts = new FontLibrary(log);
        _collector = new UiItemCollector(log);
        _painter = new UiItemPainter(_fonts);
        _paint = (items, mask) =>
        {
            foreach (var item in items) mask.Mark(_painter.Draw(item));
        };
    }

    public bool UsesFallbackFont => _fonts.IsFallback;

    public int Elements => _collector.Elements;

    /// <summary>How often the cached layer was painted afresh.</summary>
    public int Repaints { get; private set; }

    /// <summary>Frames whose interface was drawn straight onto the frame because it had just changed.</summary>
    public int DirectFrames { get; private set; }

    /// <summary>
    /// Lists this frame's interface and, if it stood still since the last frame but is not what the cached layer
    /// shows, paints the layer now. Call at the start of the frame's drawing, before the scene.
    /// </summary>
    public void Prepare(World world, Vector2 pointer, bool showHover)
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
