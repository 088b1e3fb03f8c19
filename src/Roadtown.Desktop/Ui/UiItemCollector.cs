using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Ui;
using EngineColor = Roadtown.Engine.Rendering.Color;
using Image = Roadtown.Engine.Ui.Image;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// Walks every active canvas by sort order, each tree depth-first with parents under their children, and
/// lists the drawing steps of what it finds. Canvas units (1280×720 reference) are scaled to the window.
/// Nothing is drawn here, so the walk is cheap enough to run every frame.
/// </summary>
internal sealed class UiItemCollector
{
    public const float ButtonCornerRadius = 12f;
    private readonly ILog _log;
    private readonly List<(Canvas Canvas, int Index)> _canvases = new();
    private readonly HashSet<string> _unknownSprites = new(StringComparer.Ordinal);
    private List<UiDrawItem> _items = null!;
    private float _scale = 1f;
    private Button? _hovered;

    public UiItemCollector(ILog log) => _log = log;

    /// <summary>Images, sliders and labels met on the last walk.</summary>
    public int Elements { get; private set; }

    /// <summary>Fills <paramref name="items"/> with the steps that draw <paramref name="ui"/> as it stands, the pointer over <paramref name="hovered"/>.</summary>
    public void Collect(UiSystem ui, Button? hovered, List<UiDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();
        _items = items;
        _scale = ui.Scale;
        _hovered = hovered;
        Elements = 0;
        _canvases.Clear();
        var all = ui.Canvases;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].IsActiveAndEnabled) _canvases.Add((all[i], i));
        }
        // stable by sort order: equal orders keep their registration order
        _canvases.Sort(static (a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder ? a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder) : a.Index.CompareTo(b.Index));
        var canvasBox = ui.CanvasBox;
        foreach (var (canvas, _) in _canvases) Walk(canvas.GameObject, canvasBox);
        _items = null!;
    }

    /// <summary>The same layout as <see cref="UiRect.Box"/>, worked out from the parent's box already known on the way down.</summary>
    public static UiBox BoxIn(UiRect r, UiBox parent)
    {
        float w = parent.Width * (r.AnchorMax.X - r.AnchorMin.X) + r.Size.X;
        float h = parent.Height * (r.AnchorMax.Y - r.AnchorMin.Y) + r.Size.Y;
        float ax = parent.X + parent.Width * (r.AnchorMin.X + (r.AnchorMax.X - r.AnchorMin.X) * r.Pivot.X);
        float ay = parent.Y + parent.Height * (r.AnchorMin.Y + (r.AnchorMax.Y - r.AnchorMin.Y) * r.Pivot.Y);
        return new UiBox(ax + r.Offset.X - w * r.Pivot.X, ay + r.Offset.Y - h * r.Pivot.Y, w, h);
    }

    /// <summary>Raylib's colour bytes packed red first (low byte).</summary>
    public static uint Pack(EngineColor c)
    {
        var b = Rendering.GpuMesh.ToRaylib(c);
        return b.R | (uint)b.G << 8 | (uint)b.B << 16 | (uint)b.A << 24;
    }

    public static byte AlphaOf(uint packed) => (byte)(packed >> 24);

    private void Walk(GameObject obj, UiBox parentBox)
    {
        if (!obj.ActiveSelf) return;
        var rect = obj.GetComponent<UiRect>();
        var box = rect != null && rect.Enabled ? BoxIn(rect, parentBox) : parentBox;
        Element(obj, box);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, box);
    }

    private void Element(GameObject obj, UiBox box)
    {
        var image = Enabled(obj.GetComponent<Image>());
        var button = Enabled(obj.GetComponent<Button>());
        var slider = Enabled(obj.GetComponent<Slider>());
        var text = Enabled(obj.GetComponent<Text>());
        var screen = new UiScreenRect(box.X * _scale, box.Y * _scale, box.Width * _scale, box.Height * _scale);

        if (image != null) ImageSteps(image, button, screen);
        else if (button != null) Box(screen, ButtonCornerRadius, ButtonLook.Fill(button, null, button == _hovered), 1f);
        if (slider != null)
        {
            Elements++;
            _items.Add(UiDrawItem.Slider(screen, Math.Clamp(slider.Normalized, 0, 1), slider.Interactable, slider.Dragging));
        }
        if (text != null && !string.IsNullOrEmpty(text.Value) && text.Color.A > 0.003f)
        {
            Elements++;
            _items.Add(UiDrawItem.Text(screen, text, MathF.Max(6, text.FontSize * _scale), Pack(text.Color), text.Align, text.Shadow));
        }
    }

    /// <summary>
    /// A box, or with a sprite just the icon tinted by the image's colour (as icons are built); an image that is
    /// itself a button draws its button box with the icon in white on it.
    /// </summary>
    private void ImageSteps(Image image, Button? button, UiScreenRect screen)
    {
        Elements++;
        bool iconOnly = image.Sprite != null && button == null;
        var fill = button != null ? ButtonLook.Fill(button, image.Sprite != null ? null : image.Color, button == _hovered) : image.Color;
        if (!iconOnly && fill.A > 0.003f) Box(screen, image.CornerRadius, fill, Math.Clamp(image.FillAmount, 0, 1));
        if (image.Outline is { } outline && outline.A > 0)
        {
            _items.Add(UiDrawItem.Outline(screen, Roundness(screen, image.CornerRadius * _scale), MathF.Max(1, 2 * _scale), Pack(outline)));
        }
        if (image.Sprite == null) return;
        uint tint = iconOnly ? Pack(image.Color) : uint.MaxValue;
        if (AlphaOf(tint) == 0) return;
        if (!IconPainter.IsKnown(image.Sprite))
        {
            if (_unknownSprites.Add(image.Sprite)) _log.Warn($"No icon named '{image.Sprite}'.");
            return;
        }
        float size = MathF.Min(screen.Width, screen.Height) * (iconOnly ? 1f : 0.7f);
        _items.Add(UiDrawItem.Icon(screen, image.Sprite, size, tint, image.Angle));
    }

    private void Box(UiScreenRect screen, float cornerRadius, EngineColor color, float fillAmount)
    {
        // a clear box (a faded-out control's face) would blend nothing into every pixel it covers
        if (fillAmount <= 0 || color.A <= 0.003f) return;
        _items.Add(UiDrawItem.Box(screen, Roundness(screen, cornerRadius * _scale), Pack(color), fillAmount));
    }

    private static float Roundness(UiScreenRect r, float radiusPixels)
    {
        float m = MathF.Min(r.Width, r.Height);
        return m <= 0 ? 0 : Math.Clamp(2 * radiusPixels / m, 0, 1);
    }

    private static T? Enabled<T>(T? c) where T : Component => c != null && c.Enabled ? c : null;
}
