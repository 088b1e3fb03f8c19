using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Core;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Ui;
using EngineColor = Roadtown.Engine.Rendering.Color;
using Image = Roadtown.Engine.Ui.Image;

namespace Roadtown.Desktop.Ui;

/// <summary>
/// Draws the on-screen interface: every active canvas by sort order, each tree depth-first, parents under
/// their children. Canvas units (1280×720 reference) are scaled to the window.
/// </summary>
internal sealed class UiPainter
{
    private readonly FontLibrary _fonts;
    private readonly ILog _log;
    private readonly List<Canvas> _canvases = new();
    private readonly HashSet<string> _unknownSprites = new(StringComparer.Ordinal);
    private readonly TextLayoutCache _layouts = new();
    private float _scale = 1f;
    private Button? _hovered;

    public UiPainter(ILog log)
    {
        _log = log;
        _fonts = new FontLibrary(log);
    }

    public bool UsesFallbackFont => _fonts.IsFallback;

    public int Elements { get; private set; }

    public void Draw(World world, Vector2 pointer, bool showHover)
    {
        var ui = world.Ui;
        _scale = ui.Scale;
        Elements = 0;
        _hovered = showHover ? ui.HitTest(ui.ScreenToCanvas(pointer)) as Button : null;
        _canvases.Clear();
        foreach (var c in ui.Canvases)
        {
            if (c.IsActiveAndEnabled) _canvases.Add(c);
        }
        // stable by sort order: equal orders keep their registration order
        var ordered = _canvases.Select((c, i) => (c, i)).OrderBy(p => p.c.SortOrder).ThenBy(p => p.i).Select(p => p.c).ToList();
        foreach (var canvas in ordered) Walk(canvas.GameObject, ui.CanvasBox);
    }

    public void Unload() => _fonts.Unload();

    private void Walk(GameObject obj, UiBox parentBox)
    {
        if (!obj.ActiveSelf) return;
        var rect = obj.GetComponent<UiRect>();
        var box = rect != null && rect.Enabled ? BoxIn(rect, parentBox) : parentBox;
        DrawElement(obj, box);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, box);
    }

    private void DrawElement(GameObject obj, UiBox box)
    {
        var image = Enabled(obj.GetComponent<Image>());
        var button = Enabled(obj.GetComponent<Button>());
        var slider = Enabled(obj.GetComponent<Slider>());
        var text = Enabled(obj.GetComponent<Text>());
        var screen = ToScreen(box);

        if (image != null) DrawImage(image, button, screen);
        else if (button != null) RoundedBox(screen, 12f, ButtonLook.Fill(button, null, button == _hovered), 1f);
        if (slider != null) DrawSlider(slider, screen);
        if (text != null) DrawText(text, screen);
    }

    /// <summary>
    /// A box, or with a sprite just the icon tinted by the image's colour (as icons are built); an image that is
    /// itself a button draws its button box with the icon in white on it.
    /// </summary>
    private void DrawImage(Image image, Button? button, Rectangle screen)
    {
        Elements++;
        bool iconOnly = image.Sprite != null && button == null;
        var fill = button != null ? ButtonLook.Fill(button, image.Sprite != null ? null : image.Color, button == _hovered) : image.Color;
        if (!iconOnly && fill.A > 0.003f) RoundedBox(screen, image.CornerRadius, fill, Math.Clamp(image.FillAmount, 0, 1));
        if (image.Outline is { } outline && outline.A > 0)
        {
            Raylib.DrawRectangleRoundedLinesEx(screen, Roundness(screen, image.CornerRadius * _scale), 8, MathF.Max(1, 2 * _scale), ToRaylib(outline));
        }
        if (image.Sprite == null) return;
        float size = MathF.Min(screen.Width, screen.Height) * (iconOnly ? 1f : 0.7f);
        var centre = new Vector2(screen.X + screen.Width / 2, screen.Y + screen.Height / 2);
        var tint = iconOnly ? ToRaylib(image.Color) : Raylib_cs.Color.White;
        if (tint.A == 0) return;
        if (!IconPainter.Draw(image.Sprite, centre, size, tint) && _unknownSprites.Add(image.Sprite))
        {
            _log.Warn($"No icon named '{image.Sprite}'.");
        }
    }

    private void DrawSlider(Slider slider, Rectangle screen)
    {
        Elements++;
        float h = MathF.Max(4, screen.Height * 0.28f);
        float knob = MathF.Max(6, screen.Height * 0.45f);
        float x0 = screen.X + knob, x1 = screen.X + screen.Width - knob;
        float cy = screen.Y + screen.Height / 2;
        var track = new Rectangle(x0, cy - h / 2, MathF.Max(1, x1 - x0), h);
        Raylib.DrawRectangleRounded(track, 1f, 8, new Raylib_cs.Color(0, 0, 0, 90));
        float t = Math.Clamp(slider.Normalized, 0, 1);
        var accent = slider.Interactable ? new EngineColor(0.2f, 0.6f, 1f) : new EngineColor(0.5f, 0.52f, 0.55f);
        if (t > 0) Raylib.DrawRectangleRounded(track with { Width = MathF.Max(h, track.Width * t) }, 1f, 8, ToRaylib(accent));
        var centre = new Vector2(x0 + (x1 - x0) * t, cy);
        Raylib.DrawCircleV(centre + new Vector2(0, knob * 0.1f), knob, new Raylib_cs.Color(0, 0, 0, 70));
        Raylib.DrawCircleV(centre, knob, slider.Dragging ? new Raylib_cs.Color(220, 232, 255, 255) : Raylib_cs.Color.White);
    }

    private void DrawText(Text text, Rectangle screen)
    {
        if (string.IsNullOrEmpty(text.Value) || text.Color.A <= 0.003f) return;
        Elements++;
        var font = _fonts.Font;
        float size = MathF.Max(6, text.FontSize * _scale);
        float spacing = _fonts.Spacing(size);
        var lines = _layouts.Lines(text, screen.Width, size, s => Raylib.MeasureTextEx(font, s, size, spacing).X);
        float lineHeight = size * 1.12f;
        float y = screen.Y + (screen.Height - lineHeight * lines.Count) / 2 + (lineHeight - size) / 2;
        var color = ToRaylib(text.Color);
        var shadow = new Raylib_cs.Color(0, 0, 0, (int)(110 * Math.Clamp(text.Color.A, 0, 1)));
        float offset = MathF.Max(1, size * 0.06f);
        foreach (var (line, w) in lines)
        {
            float x = text.Align switch
            {
                TextAlign.Left => screen.X,
                TextAlign.Right => screen.X + screen.Width - w,
                _ => screen.X + (screen.Width - w) / 2,
            };
            var pos = new Vector2(MathF.Round(x), MathF.Round(y));
            if (text.Shadow) Raylib.DrawTextEx(font, line, pos + new Vector2(offset, offset), size, spacing, shadow);
            Raylib.DrawTextEx(font, line, pos, size, spacing, color);
            y += lineHeight;
        }
    }

    private void RoundedBox(Rectangle screen, float cornerRadius, EngineColor color, float fillAmount)
    {
        if (fillAmount <= 0) return;
        var c = ToRaylib(color);
        float roundness = Roundness(screen, cornerRadius * _scale);
        if (fillAmount >= 0.999f)
        {
            Raylib.DrawRectangleRounded(screen, roundness, 8, c);
            return;
        }
        Raylib.BeginScissorMode((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width * fillAmount), (int)MathF.Ceiling(screen.Height) + 1);
        Raylib.DrawRectangleRounded(screen, roundness, 8, c);
        Raylib.EndScissorMode();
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

    private Rectangle ToScreen(UiBox box) => new(box.X * _scale, box.Y * _scale, box.Width * _scale, box.Height * _scale);

    private static float Roundness(Rectangle r, float radiusPixels)
    {
        float m = MathF.Min(r.Width, r.Height);
        return m <= 0 ? 0 : Math.Clamp(2 * radiusPixels / m, 0, 1);
    }

    private static T? Enabled<T>(T? c) where T : Component => c != null && c.Enabled ? c : null;

    private static Raylib_cs.Color ToRaylib(EngineColor c) => Rendering.GpuMesh.ToRaylib(c);
}
