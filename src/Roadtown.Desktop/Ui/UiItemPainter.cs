/*
 * Turns each UiDrawItem into Raylib calls and works out the rectangle those calls may touch. Draw
 * switches on the item's kind, paints it and returns Bounds for the same item; Bounds can also be
 * asked alone, without painting. The two must agree, so both take slider geometry from SliderShape
 * and label geometry from the cached lines, FirstLine, LineLeft and ShadowOffset. Change what a
 * kind paints and its case in Bounds has to follow.
 */
using System.Numerics;
using Raylib_cs;
using Roadtown.Engine.Ui;

namespace Roadtown.Desktop.Ui;

/// <summary>Draws interface steps with Raylib's 2-D shapes and the interface font, and says where each one drew.</summary>
internal sealed unsafe class UiItemPainter
{
    /// <summary>
    /// Shared by boxes and outlines, so an outline follows the same corner curve as the box beneath
    /// it.
    /// </summary>
    private const int CornerSegments = 8;
    private readonly FontLibrary _fonts;
    private readonly TextLayoutCache _layouts = new();
    /// <summary>
    /// Built once and handed to the layout cache for each label, so no new delegate is made per
    /// look-up.
    /// </summary>
    private readonly Func<string, float, float> _measure;

    public UiItemPainter(FontLibrary fonts)
    {
        _fonts = fonts;
        _measure = (s, size) => Raylib.MeasureTextEx(_fonts.Font, s, size, _fonts.Spacing(size)).X;
    }

    /// <summary>Draws <paramref name="item"/>; returns the pixels it may have touched (<see cref="Bounds"/>).</summary>
    public UiScreenRect Draw(in UiDrawItem item)
    {
        var r = item.Rect;
        // A new kind needs a case here and in Bounds, or it throws.
        switch (item.Kind)
        {
            case UiDrawKind.Box:
                Box(item);
                break;
            case UiDrawKind.Outline:
                Raylib.DrawRectangleRoundedLinesEx(ToRaylib(r), item.Roundness, CornerSegments, item.Amount, Unpack(item.Color));
                break;
            case UiDrawKind.Icon:
                // For icons Roundness carries the turn in degrees and Amount the size in pixels.
                IconPainter.Draw(item.Name!, new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), item.Amount, Unpack(item.Color), item.Roundness);
                break;
            case UiDrawKind.Slider:
                Slider(item);
                break;
            case UiDrawKind.Label:
                Label(item);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.Kind, "No such interface step.");
        }
        // For a label this repeats the look-up with the same text, width and size, so the lines
        // just drawn come from the cache.
        return Bounds(item);
    }

    /// <summary>The pixels <paramref name="item"/> may touch when drawn, worked out without drawing it.</summary>
    public UiScreenRect Bounds(in UiDrawItem item)
    {
        var r = item.Rect;
        switch (item.Kind)
        {
            case UiDrawKind.Box:
                return r.Grown(1);
            case UiDrawKind.Outline:
                return r.Grown(item.Amount + 1);
            case UiDrawKind.Icon:
                // a few icons reach a little past their square (rings, spokes)
                float reach = item.Amount * 0.65f + 2;
                // Centred on the rectangle but sized by the icon: size 40 gives a reach of 28, a
                // square of 56 pixels.
                return new UiScreenRect(r.X + r.Width / 2 - reach, r.Y + r.Height / 2 - reach, 2 * reach, 2 * reach);
            case UiDrawKind.Slider:
                var s = SliderShape.Of(r);
                // The knob's minimum radius can push it outside a low rectangle, so the union of
                // both is taken. At height 10 the radius is 6, one pixel over the top; the factor
                // 1.1 below covers the knob's lowered shadow.
                float left = MathF.Min(r.X, s.X0 - s.Knob), right = MathF.Max(r.Right, s.X1 + s.Knob);
                float top = MathF.Min(r.Y, s.Cy - s.Knob), bottom = MathF.Max(r.Bottom, s.Cy + s.Knob * 1.1f);
                return new UiScreenRect(left, top, right - left, bottom - top).Grown(1);
            case UiDrawKind.Label:
                return LabelBounds(item);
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
        // Clipping the full shape keeps its left corners and cuts the fill straight: width 200 at
        // 0.25 shows 50 pixels. The extra row makes up for the truncated top: y 10.6 with height
        // 20 ends at 30.6, and the clip runs from 10 to 31. Raylib's scissor does not nest, so
        // this replaces one already set.
        Raylib.BeginScissorMode((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width * item.Amount), (int)MathF.Ceiling(screen.Height) + 1);
        Raylib.DrawRectangleRounded(screen, item.Roundness, CornerSegments, c);
        Raylib.EndScissorMode();
    }

    private static void Slider(in UiDrawItem item)
    {
        var screen = item.Rect;
        var s = SliderShape.Of(screen);
        var track = new Rectangle(s.X0, s.Cy - s.Track / 2, MathF.Max(1, s.X1 - s.X0), s.Track);
        Raylib.DrawRectangleRounded(track, 1f, CornerSegments, new Color(0, 0, 0, 90));
        float t = item.Amount;
        var accent = item.Has(UiDrawItem.SliderInteractable) ? new Color(51, 153, 255, 255) : new Color(128, 133, 140, 255);
        // Never shorter than the track is thick, so a small value still shows as a round dot; zero
        // draws no fill.
        if (t > 0) Raylib.DrawRectangleRounded(track with { Width = MathF.Max(s.Track, track.Width * t) }, 1f, CornerSegments, accent);
        var centre = new Vector2(s.X0 + (s.X1 - s.X0) * t, s.Cy);
        Raylib.DrawCircleV(centre + new Vector2(0, s.Knob * 0.1f), s.Knob, new Color(0, 0, 0, 70));
        Raylib.DrawCircleV(centre, s.Knob, item.Has(UiDrawItem.SliderDragging) ? new Color(220, 232, 255, 255) : Color.White);
    }

    /// <summary>A slider's track thickness, knob radius, the knob's travel (x0 to x1) and the track's middle line.</summary>
    private readonly record struct SliderShape(float Track, float Knob, float X0, float X1, float Cy)
    {
        /// <summary>
        /// The travel is inset by the knob's radius so the knob stops at the rectangle's ends.
        /// Height 40 and width 236 give radius 18 and a travel of 200.
        /// </summary>
        public static SliderShape Of(UiScreenRect screen)
        {
            float h = MathF.Max(4, screen.Height * 0.28f);
            float knob = MathF.Max(6, screen.Height * 0.45f);
            return new SliderShape(h, knob, screen.X + knob, screen.X + screen.Width - knob, screen.Y + screen.Height / 2);
        }
    }

    private void Label(in UiDrawItem item)
    {
        var screen = item.Rect;
        var font = _fonts.Font;
        // The size that comes back may be smaller than the one asked for; spacing, line height and
        // shadow must use it, as the line widths were measured at it.
        var lines = _layouts.Lines(item.Label!, screen.Width, item.Amount, _measure, out float size);
        float spacing = _fonts.Spacing(size);
        float lineHeight = size * 1.12f;
        float y = FirstLine(screen, size, lines.Count);
        var color = Unpack(item.Color);
        // Scaled by the text's alpha so the shadow fades with it: alpha 128 gives 55.
        var shadow = new Color(0, 0, 0, (int)(110 * (color.A / 255f)));
        float offset = ShadowOffset(size);
        bool hasShadow = item.Has(UiDrawItem.LabelShadow);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // Only the drawn position is rounded; y keeps its fraction, so rounding errors do not
            // add up over the lines.
            var pos = new Vector2(LineLeft(item, screen, line.Width), MathF.Round(y));
            fixed (byte* utf8 = line.Utf8.Span)
            {
                if (hasShadow) Raylib.DrawTextEx(font, (sbyte*)utf8, pos + new Vector2(offset, offset), size, spacing, shadow);
                Raylib.DrawTextEx(font, (sbyte*)utf8, pos, size, spacing, color);
            }
            y += lineHeight;
        }
    }

    private UiScreenRect LabelBounds(in UiDrawItem item)
    {
        var screen = item.Rect;
        var lines = _layouts.Lines(item.Label!, screen.Width, item.Amount, _measure, out float size);
        // Without lines, left and right would keep their extreme starting values.
        if (lines.Count == 0) return new UiScreenRect(screen.X, screen.Y, 0, 0);
        float lineHeight = size * 1.12f;
        float top = FirstLine(screen, size, lines.Count);
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            float x = LineLeft(item, screen, lines[i].Width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + lines[i].Width);
        }
        // glyphs may reach a little above and below the line and past the measured width
        float margin = size * 0.25f + ShadowOffset(size) + 2;
        return new UiScreenRect(left - margin, top - margin, right - left + 2 * margin, lineHeight * lines.Count + 2 * margin);
    }

    /// <summary>
    /// Centres the block of lines, then the text within its line height. Height 60, size 20 and two
    /// lines give 7.6 + 1.2 = 8.8 below the top; a block that is too tall overflows equally both
    /// ways.
    /// </summary>
    private static float FirstLine(UiScreenRect screen, float size, int lines)
    {
        float lineHeight = size * 1.12f;
        return screen.Y + (screen.Height - lineHeight * lines) / 2 + (lineHeight - size) / 2;
    }

    private static float LineLeft(in UiDrawItem item, UiScreenRect screen, float width) => MathF.Round(item.Align switch
    {
        TextAlign.Left => screen.X,
        TextAlign.Right => screen.X + screen.Width - width,
        _ => screen.X + (screen.Width - width) / 2,
    });

    private static float ShadowOffset(float size) => MathF.Max(1, size * 0.06f);

    private static Rectangle ToRaylib(UiScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Reverses UiItemCollector.Pack, red in the low byte: 0xFF000040 is red 64, alpha 255.
    /// </summary>
    private static Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
}
