using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Content.Ui;

/// <summary>
/// Building blocks shared by every screen of the game, in one style (<see cref="Palette"/>), readable at 1280×720.
/// <para>Layout: an element is placed by its <c>offset</c> from the centre of its parent, in canvas units
/// (x right, y down), with a size; <see cref="Pin"/> moves it to a corner or an edge instead.
/// Every button gets a key (shown as a small hint on it) and is bound with <see cref="Button.Bind"/>:
/// <c>UiKit.PrimaryButton(panel, "Button_Play", "PLAY", Key.Enter, new(0, 200), icon: "play").Bind(menu, nameof(MainMenu.Button_Next));</c></para>
/// <para>Panels that cover others get a <see cref="ModalPanel"/> (see <see cref="Overlay"/>) so that keys act on
/// the panel in front only.</para>
/// </summary>
public static class UiKit
{
    public const float TitleSize = 64f;
    public const float HeadingSize = 40f;
    public const float BodySize = 26f;
    public const float ButtonTextSize = 28f;
    public const float SmallSize = 20f;
    /// <summary>Key hints: about 10 pixels tall in the default window, readable from the usual distance.</summary>
    public const float HintSize = 20f;

    public static readonly Vector2 ButtonSize = new(300, 70);
    public static readonly Vector2 WideButtonSize = new(420, 80);
    public const float IconButtonSize = 64f;

    /// <summary>A root object with a canvas (the renderer lightens the button under the pointer).</summary>
    public static GameObject Canvas(World world, string name, int sortOrder = CanvasOrder.Scene)
    {
        ArgumentNullException.ThrowIfNull(world);
        return MakeCanvas(world.CreateObject(name), sortOrder);
    }

    /// <summary>Turns an existing root (a template's) into a canvas.</summary>
    public static GameObject MakeCanvas(GameObject root, int sortOrder)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Add<Canvas>(c => c.SortOrder = sortOrder);
        return root;
    }

    /// <summary>A full-screen layer: a dimmed (or filled) background that takes the pointer and, when modal, the keys.</summary>
    public static GameObject Overlay(GameObject parent, string name, Color? fill = null, bool modal = true)
    {
        var o = Child(parent, name);
        o.Add<UiRect>(r => r.Stretch());
        o.Add<Image>(i => { i.Color = fill ?? Palette.Dim; i.CornerRadius = 0; });
        if (modal) o.AddComponent<ModalPanel>();
        return o;
    }

    /// <summary>A rounded panel with an edge.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var o = Child(parent, name);
        Place(o, offset, size);
        o.Add<Image>(i => { i.Color = color ?? Palette.Panel; i.Outline = Palette.PanelEdge; i.CornerRadius = 18; });
        return o;
    }

    /// <summary>A plain group that only positions its children (no picture, takes no pointer).</summary>
    public static GameObject Group(GameObject parent, string name, Vector2 size, Vector2 offset = default)
    {
        var o = Child(parent, name);
        Place(o, offset, size);
        return o;
    }

    /// <summary>The heading of a screen or panel, <paramref name="y"/> below the parent's centre.</summary>
    public static Text Title(GameObject parent, string text, float y, float fontSize = HeadingSize, string name = "Title") =>
        Label(parent, name, text, new Vector2(0, y), fontSize, new Vector2(1100, fontSize * 1.4f), TextAlign.Center, Palette.Text);

    public static Text Label(GameObject parent, string name, string text, Vector2 offset, float fontSize = BodySize,
        Vector2? size = null, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var o = Child(parent, name);
        Place(o, offset, size ?? new Vector2(900, fontSize * 1.5f));
        return o.Add<Text>(t => { t.Value = text; t.FontSize = fontSize; t.Align = align; t.Color = color ?? Palette.Text; });
    }

    public static Button PrimaryButton(GameObject parent, string name, string label, Key hotkey, Vector2 offset,
        string? icon = null, Vector2? size = null, Key altHotkey = Key.None) =>
        Button(parent, name, label, hotkey, offset, ButtonStyle.Primary, icon, size, altHotkey);

    public static Button SecondaryButton(GameObject parent, string name, string label, Key hotkey, Vector2 offset,
        string? icon = null, Vector2? size = null, Key altHotkey = Key.None) =>
        Button(parent, name, label, hotkey, offset, ButtonStyle.Secondary, icon, size, altHotkey);

    /// <summary>A button with a label, an optional icon on its left and its key as a hint in the corner.</summary>
    public static Button Button(GameObject parent, string name, string label, Key hotkey, Vector2 offset,
        ButtonStyle style = ButtonStyle.Primary, string? icon = null, Vector2? size = null, Key altHotkey = Key.None)
    {
        var box = size ?? ButtonSize;
        var o = Child(parent, name);
        Place(o, offset, box);
        var button = o.Add<Button>(b => Style(b, style, hotkey, altHotkey));
        float iconSize = MathF.Min(box.Y * 0.55f, 44f);
        float textShift = icon == null ? 0 : iconSize * 0.6f;
        float fontSize = MathF.Min(ButtonTextSize, box.Y * 0.42f);
        string hint = HotkeyHint.Of(hotkey, altHotkey);
        float iconRight = icon == null ? -box.X / 2 + 8 : -box.X / 2 + 14 + iconSize + 4;
        var clear = ClearOfCornerHint(box, textShift, iconRight, fontSize, label, hint);
        var text = Child(o, "Label");
        // a label moved left gives up the right end of its area, so its left end stays clear of the icon
        text.Add<UiRect>(r => { r.Stretch(); r.Offset = new Vector2(textShift, 0) + clear; r.Size = new Vector2(-2 * textShift - 16 + 2 * clear.X, 0); });
        text.Add<Text>(t => { t.Value = label; t.FontSize = fontSize; t.Color = Palette.Text; });
        if (icon != null) Icon(o, "Icon", icon, new Vector2(-box.X / 2 + 14 + iconSize / 2, 0), iconSize);
        Hint(o, hint, below: false)?.Add<HotkeyLabel>(l => { l.Key = hotkey; l.AltKey = altHotkey; });
        return button;
    }

    /// <summary>A square button showing only an icon; its key hint sits just below it.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, Key hotkey, Vector2 offset,
        float size = IconButtonSize, ButtonStyle style = ButtonStyle.Secondary, Key altHotkey = Key.None)
    {
        var o = Child(parent, name);
        Place(o, offset, new Vector2(size, size));
        var button = o.Add<Button>(b => Style(b, style, hotkey, altHotkey));
        Icon(o, "Icon", icon, Vector2.Zero, size * 0.6f);
        Hint(o, HotkeyHint.Of(hotkey, altHotkey), below: true)?.Add<HotkeyLabel>(l => { l.Key = hotkey; l.AltKey = altHotkey; });
        return button;
    }

    /// <summary>A named icon drawn by the renderer ("play", "close", "gear", "lock", "coin", ...).</summary>
    public static Image Icon(GameObject parent, string name, string sprite, Vector2 offset, float size, Color? color = null)
    {
        var o = Child(parent, name);
        Place(o, offset, new Vector2(size, size));
        return o.Add<Image>(i => { i.Sprite = sprite; i.Color = color ?? Palette.Text; i.CornerRadius = 0; });
    }

    /// <summary>A horizontal slider with a track; <paramref name="decrease"/> and <paramref name="increase"/> step it by a tenth.</summary>
    public static Slider Slider(GameObject parent, string name, float min, float max, float value, Vector2 offset, float width,
        Key decrease = Key.Left, Key increase = Key.Right)
    {
        var o = Child(parent, name);
        Place(o, offset, new Vector2(width, 36));
        o.Add<Image>(i => { i.Color = Palette.BarTrack; i.CornerRadius = 18; });
        var slider = o.Add<Slider>(s => { s.Min = min; s.Max = max; s.Value = value; s.DecreaseKey = decrease; s.IncreaseKey = increase; });
        Hint(o, HotkeyHint.Name(decrease) + " " + HotkeyHint.Name(increase), below: true);
        return slider;
    }

    /// <summary>A bar with a track; returns the fill image (set its <see cref="Image.FillAmount"/>, 0..1).</summary>
    public static Image ProgressBar(GameObject parent, string name, Vector2 offset, Vector2 size)
    {
        var o = Child(parent, name);
        Place(o, offset, size);
        o.Add<Image>(i => { i.Color = Palette.BarTrack; i.CornerRadius = size.Y / 2; i.BlocksPointer = false; });
        var fill = Child(o, "Fill");
        fill.Add<UiRect>(r => r.Stretch(4));
        return fill.Add<Image>(i => { i.Color = Palette.BarFill; i.CornerRadius = size.Y / 2 - 4; i.FillAmount = 0; i.BlocksPointer = false; });
    }

    /// <summary>A green tick mark (show it while the option beside it is on).</summary>
    public static GameObject TickMark(GameObject parent, string name, Vector2 offset, float size = 40f)
    {
        var tick = Icon(parent, name, "check", offset, size, Palette.Success);
        tick.BlocksPointer = false;
        return tick.GameObject;
    }

    /// <summary>The coin balance, pinned to the top-right corner of the canvas.</summary>
    public static GameObject CoinDisplay(GameObject canvas)
    {
        var pill = Panel(canvas, "Coins", new Vector2(210, 56), color: Palette.Inset);
        Pin(pill, 1, 0, new Vector2(-24, 20));
        Icon(pill, "Coin_Icon", "coin", new Vector2(-72, 0), 38, Palette.Accent);
        var text = Label(pill, "Coins_Text", "0", new Vector2(24, 0), 30, new Vector2(140, 44), TextAlign.Right, Palette.Accent);
        pill.Add<Coins_Controller>(c => c._text = text);
        return pill;
    }

    /// <summary>The frame-rate read-out in the bottom-left corner, hidden until F3 is pressed.</summary>
    public static GameObject FrameRateDisplay(GameObject canvas)
    {
        var o = Child(canvas, "FrameRate");
        Place(o, Vector2.Zero, new Vector2(180, 30));
        Pin(o, 0, 1, new Vector2(12, -8));
        var text = Child(o, "FrameRate_Text");
        text.Add<UiRect>(r => r.Stretch());
        var label = text.Add<Text>(t => { t.Value = "FPS: 60"; t.FontSize = SmallSize; t.Align = TextAlign.Left; t.Color = Palette.Accent; });
        text.SetActive(false);
        o.Add<FrameRate>(f => f._fpsText = label);
        o.Add<FrameRateToggle>(f => f.display = text);
        return o;
    }

    /// <summary>Pins an element to a point of its parent (0,0 top-left .. 1,1 bottom-right), <paramref name="offset"/> inwards.</summary>
    public static GameObject Pin(GameObject element, float anchorX, float anchorY, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(element);
        var r = element.GetComponent<UiRect>() ?? element.AddComponent<UiRect>();
        r.Anchor(anchorX, anchorY);
        r.Offset = offset;
        return element;
    }

    /// <summary>Adds the Portuguese text shown on a Portuguese device.</summary>
    public static Text Translated(this Text label, string portuguese)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.GameObject.Add<Translate>(t => t.text_portuguese = portuguese);
        return label;
    }

    /// <summary>The label object of a kit button (to translate it).</summary>
    public static Text? LabelOf(Button button) => button?.GameObject.FindChild("Label")?.GetComponent<Text>();

    private static GameObject Child(GameObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentException.ThrowIfNullOrEmpty(name);
        return parent.World.CreateObject(name, parent);
    }

    private static void Place(GameObject o, Vector2 offset, Vector2 size) =>
        o.Add<UiRect>(r => { r.Anchor(0.5f, 0.5f); r.Offset = offset; r.Size = size; });

    private static void Style(Button b, ButtonStyle style, Key hotkey, Key altHotkey)
    {
        b.Hotkey = hotkey;
        b.AltHotkey = altHotkey;
        (b.NormalColor, b.PressedColor) = style switch
        {
            ButtonStyle.Secondary => (Palette.Secondary, Palette.SecondaryPressed),
            ButtonStyle.Danger => (Palette.Danger, Palette.DangerPressed),
            _ => (Palette.Primary, Palette.PrimaryPressed),
        };
        b.DisabledColor = Palette.Disabled;
    }

    /// <summary>
    /// How far a button's label moves so that its words keep clear of the key hint in the top-right corner: left, where
    /// the button has room beside its icon, otherwise down below the hint's line. Letters are taken as 0.55 of the font
    /// size wide; x is measured from the button's centre.
    /// </summary>
    private static Vector2 ClearOfCornerHint(Vector2 box, float textShift, float iconRight, float fontSize, string label, string hint)
    {
        const float gap = 6f;
        if (hint.Length == 0 || label.Length == 0) return Vector2.Zero;
        float hintBottom = HintTop + HintHeight;
        float labelTop = box.Y / 2 - fontSize / 2;
        if (labelTop >= hintBottom) return Vector2.Zero;
        float hintLeft = box.X / 2 - HintInset - LettersWide(hint, HintSize) - gap;
        float half = LettersWide(label, fontSize) / 2;
        if (textShift + half <= hintLeft) return Vector2.Zero;
        if (hintLeft - iconRight >= 2 * half) return new Vector2(hintLeft - half - textShift, 0);
        float down = MathF.Min(hintBottom - labelTop, box.Y - 2 - (labelTop + fontSize));
        return new Vector2(0, MathF.Max(0, down));
    }

    private static float LettersWide(string text, float fontSize) => text.Length * fontSize * 0.55f;

    private const float HintTop = 4f;
    private const float HintHeight = 24f;
    private const float HintInset = 8f;

    private static GameObject? Hint(GameObject button, string text, bool below)
    {
        if (text.Length == 0) return null;
        var o = Child(button, "Hint");
        o.Add<UiRect>(r =>
        {
            if (below)
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
                r.Pivot = new Vector2(0.5f, 0f);
                r.Offset = new Vector2(0, 4);
            }
            else
            {
                r.Anchor(1f, 0f);
                r.Offset = new Vector2(-HintInset, HintTop);
            }
            r.Size = new Vector2(140, HintHeight);
        });
        // a hint below its button stands on whatever lies behind (the city, the sky): a shadow keeps it readable
        o.Add<Text>(t => { t.Value = text; t.FontSize = HintSize; t.Align = below ? TextAlign.Center : TextAlign.Right; t.Color = Palette.Hint; t.Shadow = below; });
        return o;
    }
}
