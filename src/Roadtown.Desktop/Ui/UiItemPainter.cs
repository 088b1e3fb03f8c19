using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>Draws interface steps with Raylib's 2-D shapes and the interface font, and says where each one drew.</summary>
internal sealed unsafe class UiItemPainter
{
    private const int CornerSegments = 8;
    private readonly FontLibrary _fonts;
    private readonly TextLayoutCache _layouts = new();
    private readonly Func<string, float, float> _measure;

    public UiItemPainter(FontLibrary fonts)
    {
        _fonts = fonts;
        _measure = (s, size) => Raylib.MeasureTextEx(_fonts.Font, s, size, _fonts.Spacing(size)).X;
    }

    /// <summary>Draws <paramref name="item"/>; returns the pixels it may have touched.</summary>
    public UiScreenRect Draw(in UiDrawItem item)
    {
        var r = item.Rect;
        switch (item.Kind)
        {
            case UiDrawKind.Box:
                Box(item);
                return r.Grown(1);
            case UiDrawKind.Outline:
                Raylib.DrawRectangleRoundedLinesEx(ToRaylib(r), item.Roundness, CornerSegments, item.Amount, Unpack(item.Color));
                return r.Grown(item.Amount + 1);
            case UiDrawKind.Icon:
                var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
                IconPainter.Draw(item.Name!, centre, item.Amount, Unpack(item.Color), item.Roundness);
                // a few icons reach a little past their square (rings, spokes)
                float reach = item.Amount * 0.65f + 2;
                return new UiScreenRect(centre.X - reach, centre.Y - reach, 2 * reach, 2 * reach);
            case UiDrawKind.Slider:
                return Slider(item);
            case UiDrawKind.Label:
                return Label(item);
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.Kind, "No such interface step.");
        }
    }

    private static void Box(in UiDrawItem item)
    {
        var screen = ToRaylib(item.Rect);
        var c = Unpack(item.Color);
        if (item.Amount >= 0.999f)
        {
            Raylib.DrawRectangleRounded(screen, item.Roundness, CornerSegments, c);
            return;
        }
        Raylib.BeginScissorMode((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width * item.Amount), (int)MathF.Ceiling(screen.Height) + 1);
        Raylib.DrawRectangleRounded(screen, item.Roundness, CornerSegments, c);
        Raylib.EndScissorMode();
    }

    private static UiScreenRect Slider(in UiDrawItem item)
    {
        var screen = item.Rect;
        float h = MathF.Max(4, screen.Height * 0.28f);
        float knob = MathF.Max(6, screen.Height * 0.45f);
        float x0 = screen.X + knob, x1 = screen.X + screen.Width - knob;
        float cy = screen.Y + screen.Height / 2;
        var track = new Rectangle(x0, cy - h / 2, MathF.Max(1, x1 - x0), h);
        Raylib.DrawRectangleRounded(track, 1f, CornerSegments, new Color(0, 0, 0, 90));
        float t = item.Amount;
        var accent = item.Has(UiDrawItem.SliderInteractable) ? new Color(51, 153, 255, 255) : new Color(128, 133, 140, 255);
        if (t > 0) Raylib.DrawRectangleRounded(track with { Width = MathF.Max(h, track.Width * t) }, 1f, CornerSegments, accent);
        var centre = new Vector2(x0 + (x1 - x0) * t, cy);
        Raylib.DrawCircleV(centre + new Vector2(0, knob * 0.1f), knob, new Color(0, 0, 0, 70));
        Raylib.DrawCircleV(centre, knob, item.Has(UiDrawItem.SliderDragging) ? new Color(220, 232, 255, 255) : Color.White);
        float left = MathF.Min(screen.X, x0 - knob), right = MathF.Max(screen.Right, x1 + knob);
        float top = MathF.Min(screen.Y, cy - knob), bottom = MathF.Max(screen.Bottom, cy + knob * 1.1f);
        return new UiScreenRect(left, top, right - left, bottom - top).Grown(1);
    }

    private UiScreenRect Label(in UiDrawItem item)
    {
        var screen = item.Rect;
        var font = _fonts.Font;
        var lines = _layouts.Lines(item.Label!, screen.Width, item.Amount, _measure, out float size);
        float spacing = _fonts.Spacing(size);
        float lineHeight = size * 1.12f;
        float y = screen.Y + (screen.Height - lineHeight * lines.Count) / 2 + (lineHeight - size) / 2;
        var color = Unpack(item.Color);
        var shadow = new Color(0, 0, 0, (int)(110 * (color.A / 255f)));
        float offset = MathF.Max(1, size * 0.06f);
        bool hasShadow = item.Has(UiDrawItem.LabelShadow);
        float left = float.MaxValue, top = y, right = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float w = line.Width;
            float x = item.Align switch
            {
                TextAlign.Left => screen.X,
                TextAlign.Right => screen.X + screen.Width - w,
                _ => screen.X + (screen.Width - w) / 2,
            };
            var pos = new Vector2(MathF.Round(x), MathF.Round(y));
            fixed (byte* utf8 = line.Utf8.Span)
            {
                if (hasShadow) Raylib.DrawTextEx(font, (sbyte*)utf8, pos + new Vector2(offset, offset), size, spacing, shadow);
                Raylib.DrawTextEx(font, (sbyte*)utf8, pos, size, spacing, color);
            }
            left = MathF.Min(left, pos.X);
            right = MathF.Max(right, pos.X + w);
            y += lineHeight;
        }
        if (lines.Count == 0) return new UiScreenRect(screen.X, screen.Y, 0, 0);
        // glyphs may reach a little above and below the line and past the measured width
        float margin = size * 0.25f + offset + 2;
        return new UiScreenRect(left - margin, top - margin, right - left + 2 * margin, y - top + 2 * margin);
    }

    private static Rectangle ToRaylib(UiScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
}
