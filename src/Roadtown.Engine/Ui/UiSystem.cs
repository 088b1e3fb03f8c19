using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;

namespace Roadtown.Engine.Ui;

/// <summary>
/// Turns pointer and key input into button presses and slider drags. The pointer hits the topmost
/// element that blocks it (later siblings and higher canvases are on top); if that element belongs to
/// a button or slider that is interactable, it receives the press. A click happens when the pointer is
/// released over the button it went down on, or when a button's hotkey is pressed.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Slider> _sliders = new();
    private readonly List<Component> _order = new();
    private Button? _pressed;
    private Slider? _dragging;

    internal UiSystem(World world) => _world = world;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            var s = _world.ScreenSize;
            float k = MathF.Min(s.X / Canvas.ReferenceWidth, s.Y / Canvas.ReferenceHeight);
            return k > 0 ? k : 1f;
        }
    }

    /// <summary>The whole canvas in canvas units (at least 1280×720, wider or taller with the window).</summary>
    public UiBox CanvasBox
    {
        get
        {
            var s = _world.ScreenSize;
            float k = Scale;
            return new UiBox(0, 0, s.X / k, s.Y / k);
        }
    }

    public IReadOnlyList<Canvas> Canvases => _canvases;
    public IReadOnlyList<Button> Buttons => _buttons;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    /// <summary>The interactable (button or slider) the pointer would hit at a canvas point, or the blocker.</summary>
    public Component? HitTest(Vector2 canvasPoint)
    {
        BuildDrawOrder();
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var c = _order[i];
            var rect = c.GameObject.GetComponent<UiRect>();
            if (rect == null || !rect.Box.Contains(canvasPoint)) continue;
            for (var t = c.Transform; t != null; t = t.Parent)
            {
                var b = t.GameObject.GetComponent<Button>();
                if (b != null && b.IsActiveAndEnabled) return b;
                var s = t.GameObject.GetComponent<Slider>();
                if (s != null && s.IsActiveAndEnabled) return s;
            }
            return c;
        }
        return null;
    }

    /// <summary>Every element that takes part in hit testing, in draw order (bottom first).</summary>
    public IReadOnlyList<Component> DrawOrder()
    {
        BuildDrawOrder();
        return _order;
    }

    internal void Register(IUiElement e)
    {
        switch (e)
        {
            case Canvas c: _canvases.Add(c); break;
            case Button b: _buttons.Add(b); break;
            case Slider s: _sliders.Add(s); break;
        }
    }

    internal void Unregister(IUiElement e)
    {
        switch (e)
        {
            case Canvas c: _canvases.Remove(c); break;
            case Button b:
                _buttons.Remove(b);
                if (_pressed == b) _pressed = null;
                break;
            case Slider s:
                _sliders.Remove(s);
                if (_dragging == s) _dragging = null;
                break;
        }
    }

    internal void ProcessInput()
    {
        var input = _world.Input;
        var p = ScreenToCanvas(input.PointerPosition);
        if (input.PointerPressed)
        {
            var hit = HitTest(p);
            if (hit is Button b && b.Interactable)
            {
                _pressed = b;
                b.PointerDown = true;
            }
            else if (hit is Slider s && s.Interactable)
            {
                _dragging = s;
                s.Dragging = true;
                s.SetFromCanvasX(p.X);
            }
        }
        else if (input.PointerHeld && _dragging != null)
        {
            _dragging.SetFromCanvasX(p.X);
        }

        if (input.PointerReleased || !input.PointerHeld)
        {
            if (_pressed != null)
            {
                var b = _pressed;
                _pressed = null;
                b.PointerDown = false;
                if (input.PointerReleased && HitTest(p) == b) b.Click();
            }
            if (_dragging != null)
            {
                _dragging.Dragging = false;
                _dragging = null;
            }
        }
        else if (_pressed != null && HitTest(p) != _pressed)
        {
            // dragged off: the button lets go
            _pressed.PointerDown = false;
        }
        else if (_pressed != null)
        {
            _pressed.PointerDown = true;
        }

        ProcessKeys(input);
    }

    private void ProcessKeys(InputState input)
    {
        bool anyPressed = false;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            bool held = IsHeld(input, b.Hotkey) || IsHeld(input, b.AltHotkey);
            b.KeyDown = held && b.Interactable;
            if (b.Interactable && (WasPressed(input, b.Hotkey) || WasPressed(input, b.AltHotkey))) anyPressed = true;
        }
        if (anyPressed)
        {
            // each key presses only the topmost button that carries it
            BuildDrawOrder();
            var handled = new HashSet<Key>();
            var clicks = new List<Button>();
            for (int i = _order.Count - 1; i >= 0; i--)
            {
                if (_order[i] is not Button b || !b.Interactable) continue;
                Key k = WasPressed(input, b.Hotkey) ? b.Hotkey : WasPressed(input, b.AltHotkey) ? b.AltHotkey : Key.None;
                if (k != Key.None && handled.Add(k)) clicks.Add(b);
            }
            foreach (var b in clicks) b.Click();
        }

        foreach (var s in _sliders)
        {
            if (!s.Interactable) continue;
            float step = (s.Max - s.Min) / 10f;
            if (WasPressed(input, s.DecreaseKey)) s.Value -= step;
            if (WasPressed(input, s.IncreaseKey)) s.Value += step;
        }
    }

    private static bool IsHeld(InputState input, Key k) => k != Key.None && input.IsKeyHeld(k);

    private static bool WasPressed(InputState input, Key k) => k != Key.None && input.WasKeyPressed(k);

    private void BuildDrawOrder()
    {
        _order.Clear();
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled) Collect(c.GameObject);
        }
    }

    private void Collect(GameObject obj)
    {
        if (!obj.ActiveSelf) return;
        foreach (var comp in obj.Components)
        {
            if (!comp.Enabled) continue;
            if (comp is UiGraphic g && g.BlocksPointer) { _order.Add(comp); break; }
            if (comp is Button or Slider) { _order.Add(comp); break; }
        }
        foreach (var child in obj.Transform.Children) Collect(child.GameObject);
    }
}
